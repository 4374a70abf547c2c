namespace Tidehaven.Host;

/// <summary>A two-way connection between two places of the mesh that paths may use although it cannot be walked.</summary>
public sealed class NavLink : Component
{
    public Transform? StartPoint { get; set; }
    public Transform? EndPoint { get; set; }

    /// <summary>Where the ends were when the link was enabled or last updated.</summary>
    internal Segment3? Ends { get; private set; }

    /// <summary>Reads the positions of both ends again.</summary>
    public void UpdatePositions()
    {
        Ends = StartPoint && EndPoint ? new Segment3(StartPoint!.Position, EndPoint!.Position) : null;
        NavSystem.Current.NoteLinkChange();
    }

    protected override void OnEnable()
    {
        NavSystem.Current.Links.Add(this);
        UpdatePositions();
    }

    protected override void OnDisable()
    {
        NavSystem.Current.Links.Remove(this);
        NavSystem.Current.NoteLinkChange();
    }
}
