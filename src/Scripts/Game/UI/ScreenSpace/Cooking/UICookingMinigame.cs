/*
 * Runs the cooking pot's timing game for as long as the canvas is enabled. Enabling starts a
 * session if the pot has a recipe: the queue is copied from the pot, the areas are placed and the
 * cursor starts to sweep. Each pointer press goes to CheckIfCursorInArea, which compares the
 * cursor with the areas, removes the front meal on a hit or a miss, and then closes the canvas or
 * sets up the next round. Disabling the canvas ends the session and undoes what StartCooking
 * changed in the HUD, camera and pot.
 */
namespace Tidehaven.Scripts;

/// <summary>Cooking is a timing game: a cursor sweeps a bar, and each tap cooks the next meal, does nothing, or spoils it.</summary>
public sealed partial class UICookingMinigame : UICanvas, IPointerDownHandler
{
    /// <summary>
    /// In the bar's local units per second, so a bar 900 wide is crossed in one second.
    /// </summary>
    public const float CursorSpeed = 900f;

    internal SceneObject _ui = null!;
    internal CanvasGroup _cursor = null!;
    internal Image _failArea = null!;
    internal Image _emptyArea = null!;
    internal Image _successArea = null!;
    internal OutlineEffect _border = null!;
    internal Button _closeButton = null!;
    internal Canvas _cookedCounter = null!;
    internal AudioSource _cookingSFXAudioSource = null!;
    internal UICookingMinigameRecipe _recipeTemplate = null!;

    private Tween? _cameraTween;
    private Tween? _cursorTween;
    private Tween? _borderFlash;
    /// <summary>
    /// Read once in Awake, so that a flash started during another still returns to the true colour.
    /// </summary>
    private Color _borderInitialColor;
    private RoutineHandle _fadeCookingSFXRoutine;
    /// <summary>
    /// Null when no session is running; taps and the teardown in OnDisable both depend on it.
    /// </summary>
    private double? _cookingStartTime;

    /// <summary>Raised with the seconds that a period of cooking lasted.</summary>
    public static event Action<float>? CookingEnded;

    private CookingPotInteractable Pot => field ??= ExpeditionLevel.Current!.CookingPotInteractable!;

    protected override void Awake()
    {
        base.Awake();
        _borderInitialColor = _border.Color;
        _closeButton.Clicked.Add(StopCooking);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Without a recipe the canvas stays open with only the pot's text, and no session begins.
        if (Pot.GetCurrentRecipe() != null)
            StartCooking();
        else
            Pot.DisplayNoFoodText();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _ui.SetActive(false);
        _cookedCounter.Enabled = true;
        if (_cookingStartTime is not { } startTime)
            return;

        _cookingStartTime = null;
        _cursorTween?.Kill();
        _cameraTween?.Kill();
        Pot.IsPlaying = false;
        Pot.EnableFireFX(false);
        FadeSound(FadeSoundOut());
        // Subtracting as doubles before the cast keeps the precision that a large clock value
        // would lose as a float.
        CookingEnded?.Invoke((float)(Time.Now - startTime));

        // The canvas may be disabled after these singletons are gone, so each is checked before it
        // is restored.
        if (GameUI.HasInstance)
            GameUI.Instance.IsHUDHidden = false;
        if (GameCamera.HasInstance)
            GameCamera.Instance.ResetPlayerTracking(0.5f);
        if (Game.HasInstance)
            Game.Instance.Player.ControlledCharacter.StrafingTarget = null;
    }

    public void OnPointerDown(PointerEvent pointer) => CheckIfCursorInArea();

    public void StartCooking()
    {
        GameUI.Instance.IsHUDHidden = true;
        Pot.IsPlaying = true;
        _cookingStartTime = Time.Now;
        _cameraTween = GameCamera.Instance.To(0.5f, Pot.Transform.Position, 26f, float.NaN, 30f, float.NaN);

        _ui.SetActive(true);
        _cookedCounter.Enabled = false;
        FadeSound(FadeSoundIn());

        Pot.MinigameBeginAnimation();
        Pot.EnableFireFX(true);
        // The queue must be filled before its widgets are built, and both must hold a first entry
        // for the lines below.
        Pot.GetRecipeQueue(_recipeQueue);
        UpdateRecipeQueue(isInitializing: true);
        _uiRecipes[0].Transform.LocalScale = CurrentRecipeScale;
        _uiRecipes[0].CanvasGroup.Alpha = 1f;
        UpdateAreas();
        RestartCursor();
    }

    public void StopCooking() => Hide();

    /// <summary>Places the two areas at random for the next meal; the better the meal, the narrower they are.</summary>
    public void UpdateAreas()
    {
        // Rank 1 gives 0 and rank 4 or above gives 1. The success width thus goes from 1/3 of the
        // bar down to 1/5, and the neutral width from 2/3 down to 2/5.
        var difficulty = Maths.Clamp01((_recipeQueue[0].Data.Rank - 1) / 3f);
        var successWidth = 1f / 3f - difficulty * 2f / 15f;
        var neutralWidth = 2f * successWidth;
        var freedom = 0.5f - 0.1f * difficulty;
        // The right edge lies between 0.83 and 1 at rank 1, and between 0.76 and 1 at rank 4, so
        // the area never leaves the bar.
        var right = Rng.Range(1f + (neutralWidth - 1f) * freedom, 1f);

        PlaceArea(_emptyArea, right, neutralWidth);
        // Centres the success area in the neutral one. With the right edge at 1 and rank 1,
        // neutral covers 0.33 to 1 and success 0.5 to 0.83.
        PlaceArea(_successArea, right - (neutralWidth - successWidth) / 2f, successWidth);
    }

    public void CheckIfCursorInArea()
    {
        if (_cookingStartTime is null)
            return;

        var halfWidth = _failArea.RectTransform.Width / 2f;
        // Converts the position to the 0 to 1 scale of the area anchors: on a bar 600 wide, x =
        // 150 becomes 0.75.
        var cursor = Maths.InverseLerp(-halfWidth, halfWidth, _cursor.Transform.LocalPosition.X);
        // Success is tested first because it lies inside the neutral area, which would otherwise
        // claim every hit.
        if (Covers(_successArea, cursor))
        {
            FlashBorder(_successArea.Color);
            Pot.MinigameSuccessAnimation();
            RemoveFrontRecipe(_successArea.Color);
        }
        else if (Covers(_emptyArea, cursor))
        {
            // The meal stays in the queue, but the areas still move and the cursor restarts below.
            FlashBorder(_emptyArea.Color);
            ShakeBar(5f);
        }
        else
        {
            FlashBorder(_failArea.Color);
            ShakeBar(20f);
            Pot.MinigameFailAnimation();
            RemoveFrontRecipe(_failArea.Color);
        }

        if (Pot.GetCurrentRecipe() == null)
        {
            Hide();
            return;
        }

        // Ingredients that were still flying to the player when cooking began outlast the queue.
        if (_recipeQueue.Count == 0)
        {
            Pot.GetRecipeQueue(_recipeQueue);
            UpdateRecipeQueue(isInitializing: true);
            // RemoveFrontRecipe had no widget left to enlarge, so the new front one is enlarged
            // here.
            BringForward(_uiRecipes[0]);
        }

        UpdateAreas();
        RestartCursor();
    }

    private static void PlaceArea(Image area, float right, float width)
    {
        var rect = area.RectTransform;
        rect.AnchorMin = rect.AnchorMin with { X = right - width };
        rect.AnchorMax = rect.AnchorMax with { X = right };
    }

    private static bool Covers(Image area, float cursor) =>
        cursor >= area.RectTransform.AnchorMin.X && cursor <= area.RectTransform.AnchorMax.X;

    private void RestartCursor()
    {
        var width = _failArea.RectTransform.Width;
        var start = _cursor.Transform.LocalPosition.WithX(-width / 2f);
        _cursorTween?.Kill();
        // Dividing the width by the speed keeps the cursor equally fast on any bar width. It
        // sweeps back and forth until it is killed.
        _cursorTween = _cursor.Transform.TweenLocalPosition(start.WithX(width / 2f), width / CursorSpeed).From(start)
            .Eased(Ease.Linear).Looped(-1, LoopType.Yoyo).LinkedTo(Object);
    }

    private void FlashBorder(Color color)
    {
        _borderFlash?.Kill();
        _borderFlash = Tweens.To(() => color, value => _border.Color = value, _borderInitialColor, 0.4f);
    }

    private void ShakeBar(float strength)
    {
        // Completing the old shake puts the bar back in place first; a shake begun from an offset
        // would leave the bar displaced.
        _failArea.Transform.KillTweens(complete: true);
        _failArea.Transform.ShakePosition(0.2f, strength, vibrato: 30, randomness: 90f);
    }

    private void FadeSound(IEnumerator<Wait> fade)
    {
        // Only one fade may run, or the two would pull the volume in opposite directions.
        _fadeCookingSFXRoutine.Kill();
        _fadeCookingSFXRoutine = Run(fade);
    }

    private IEnumerator<Wait> FadeSoundIn()
    {
        var sound = _cookingSFXAudioSource;
        sound.Enabled = true;
        while (sound.Volume < 1f)
        {
            // From silence to full takes five seconds, while the fade-out takes one. Both start
            // from the current volume.
            sound.Volume = Maths.MoveTowards(sound.Volume, 1f, 0.2f * Time.Delta);
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> FadeSoundOut()
    {
        // Hiding the canvas has just muted it.
        var sound = _cookingSFXAudioSource;
        sound.Mute = false;
        while (sound.Volume > 0f)
        {
            sound.Volume = Maths.MoveTowards(sound.Volume, 0f, Time.Delta);
            yield return Wait.Frame;
        }

        sound.Enabled = false;
    }
}
