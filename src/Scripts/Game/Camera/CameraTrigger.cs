namespace Tidehaven.Scripts;

/// <summary>A volume of one or more colliders that reports the camera pivot entering and leaving it as a whole.</summary>
public abstract class CameraTrigger : Component
{
    private readonly List<Collider> _colliders = [];
    private int _triggerEnterCount;

    protected override void Awake()
    {
        _colliders.AddRange(GetComponentsInChildren<Collider>());
        foreach (var collider in _colliders)
            collider.IsTrigger = true;
        foreach (var carrier in _colliders.Select(collider => collider.Object).Distinct())
        {
            carrier.Layer = Layer.CharacterHitEffectTrigger;
            carrier.AddComponent<TriggerListener>(listener => listener.MainScript = this);
        }

        // A volume that starts disabled must not use up the pivot's entry before it is switched on.
        SetCollidersEnabled(Enabled);
    }

    protected override void OnEnable() => SetCollidersEnabled(true);

    protected override void OnDisable()
    {
        if (_triggerEnterCount > 0)
        {
            _triggerEnterCount = 0;
            OnCameraExit();
        }
        SetCollidersEnabled(false);
    }

    protected abstract void OnCameraEnter();

    protected abstract void OnCameraExit();

    private void SetCollidersEnabled(bool enabled)
    {
        foreach (var collider in _colliders)
            collider.Enabled = enabled;
    }

    /// <summary>Passes the contacts of one object's colliders on to the volume.</summary>
    public sealed class TriggerListener : Component
    {
        public CameraTrigger MainScript = null!;

        protected override void OnTriggerEnter(Collider other)
        {
            if (Counts(other) && MainScript._triggerEnterCount++ == 0)
                MainScript.OnCameraEnter();
        }

        protected override void OnTriggerExit(Collider other)
        {
            if (Counts(other) && --MainScript._triggerEnterCount == 0)
                MainScript.OnCameraExit();
        }

        private bool Counts(Collider other) => MainScript.Enabled && other.Transform == TargetCamera.Instance.TargetTransform;
    }
}
