using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>
/// The guided first game: a dark overlay with a hole, a highlight ring and a bobbing arrow with a one-line caption show
/// the one thing the player may touch next (the 100 chip, Black, the 10 chip, 17, the spin button).
/// </summary>
public sealed class Tutorial : Component
{
    public const string HighlightMoveId = "TutorialHighlight";
    public const float ArrowBobSeconds = 0.6f;
    public const float OverlayAlpha = 0.6f;
    public const float MoveSeconds = 0.4f;
    public static readonly Vector2 SpinHighlightSize = new(300, 300);
    public static readonly Vector2 RestHighlightSize = new(100, 100);

    public GameObject? Highlight;
    public GameObject? TutorialArrow;
    public Label? TutorialCaption;
    public Image? TutorialBackground;
    public GameObject? Chip_100;
    public GameObject? Chip_10;
    public GameObject? ChipSelection5;
    public GameObject? ChipSelection2;
    public BoxCollider2D? BlackField;
    public BoxCollider2D? Field_Num17;
    public List<BoxCollider2D> AllFields = [];
    public GameObject? SpinBtn;
    public Canvas? MainCanvasRaycaster;

    private GameObject? _arrowTarget;
    private string _captionKey = "";
    private double _arrowSince;

    /// <summary>The first part of the tutorial holds the table's input (from its start until the first spin's result).</summary>
    public bool Running { get; private set; }

    /// <summary>The club's part of the tutorial leads (from the highlight of a claim until the stand's first collect).</summary>
    public bool LeadingClaims { get; internal set; }

    // A step keeps unasked dialogs, panels and the way out away while it leads; while it narrows the touches, only its
    // target answers under the table's canvas (the rack, the layout and the buttons around stay quiet).
    private readonly GateHandle _step = new(GateHolds.TutorialStep, TableActions.Leave | TableActions.Panel | TableActions.Prompt);
    private bool _narrowing;

    protected override void OnDestroy() => ReleaseStep();

    public void StartTutorial()
    {
        Running = true;
        Resolve();
        Haptics.Initialise(World);
        // The overlay has to dim everything the scene built after it.
        TutorialBackground?.GameObject.Parent?.SetAsLastSibling();
        NarrowTo(ChipSelection5);
        ElementLift.Lift(ChipSelection5);
        Highlight?.SetActive(true);
        TutorialBackground?.Fade(OverlayAlpha, 1f);
        PointArrowAt(Chip_100, "Tutorial.Chip100");
        MoveHighlightTo(Chip_100, MoveSeconds);
    }

    public void PlaceFirstBet()
    {
        Resolve();
        ElementLift.Drop(ChipSelection5);
        ReportStep(1);
        Answer(BlackField?.GameObject);
        PointArrowAt(BlackField?.GameObject, "Tutorial.Black");
        MoveHighlightTo(BlackField?.GameObject, MoveSeconds);
    }

    public void HighLihgtChipSelection2()
    {
        Resolve();
        ReportStep(2);
        Answer(ChipSelection2);
        ElementLift.Lift(ChipSelection2);
        PointArrowAt(Chip_10, "Tutorial.Chip10");
        MoveHighlightTo(Chip_10, MoveSeconds);
    }

    public void PlaceSecondBet()
    {
        Resolve();
        ReportStep(3);
        ElementLift.Drop(ChipSelection2);
        Answer(Field_Num17?.GameObject);
        PointArrowAt(Field_Num17?.GameObject, "Tutorial.Number17");
        MoveHighlightTo(Field_Num17?.GameObject, MoveSeconds);
    }

    public void Spin()
    {
        Resolve();
        ReportStep(4);
        Answer(SpinBtn);
        ElementLift.Lift(SpinBtn);
        Highlight?.Rect.SizeTo(SpinHighlightSize, 0.2f);
        PointArrowAt(SpinBtn, "Tutorial.Spin");
        MoveHighlightTo(SpinBtn, MoveSeconds);
    }

    public void EndOfFirstPartOfTutorial()
    {
        Resolve();
        void Finish()
        {
            HideArrow();
            Highlight?.SetActive(false);
            if (World.Services.TryGet<SaveSystem>() is { } save)
            {
                save.FirstPlaySkipRebuy = false;
            }

            Running = false;
            ReleaseStep();
            ElementLift.Drop(SpinBtn);
        }

        if (TutorialBackground == null)
        {
            Finish();
            return;
        }

        TutorialBackground.Fade(0f, 0.3f).Then(Finish);
    }

    /// <summary>Fills the scene elements that the builder could not know yet (the rack's lists exist only once it has started).</summary>
    public void Resolve()
    {
        var rack = GetComponent<ChipsScrollRect>();
        MainCanvasRaycaster ??= OutermostCanvas(GameObject);
        if (AllFields.Count == 0)
        {
            AllFields = World.FindObjectsOfType<Slot>()
                .Select(s => s.GetComponent<BoxCollider2D>())
                .OfType<BoxCollider2D>()
                .ToList();
        }

        BlackField ??= Field("Black");
        Field_Num17 ??= Field("17");
        if (rack != null)
        {
            Chip_100 ??= rack.AllChips.ElementAtOrDefault(4);
            Chip_10 ??= rack.AllChips.ElementAtOrDefault(1);
        }

        ChipSelection5 ??= ButtonOwner(Chip_100);
        ChipSelection2 ??= ButtonOwner(Chip_10);
        SpinBtn ??= World.Find("SpinButton");
    }

    private BoxCollider2D? Field(string name) => AllFields.FirstOrDefault(f => f.GameObject.Name == name);

    /// <summary>A step of a later part of the tutorial holds the table (the way out, panels and unasked dialogs).</summary>
    internal void TakeStep() => _step.Take(this);

    /// <summary>Only the targets answer under the table's canvas from now on (none: nothing does).</summary>
    internal void NarrowTo(params GameObject?[] targets)
    {
        _narrowing = true;
        _step.Narrow(this, MainCanvasRaycaster?.GameObject, targets);
    }

    /// <summary>The next target of a lead that narrows the touches; a lead that does not leaves them as they are.</summary>
    internal void Answer(params GameObject?[] targets)
    {
        if (_narrowing)
        {
            NarrowTo(targets);
        }
    }

    internal void WidenTouches()
    {
        _narrowing = false;
        _step.Widen();
    }

    internal void ReleaseStep()
    {
        _narrowing = false;
        _step.Release();
    }

    protected override void Update() => PlaceArrow();

    /// <summary>Shows the arrow and its caption at a target; they follow the target's bounds every frame.</summary>
    internal void PointArrowAt(GameObject? target, string captionKey)
    {
        _arrowTarget = target;
        _captionKey = captionKey;
        _arrowSince = World.Time.Time;
        TutorialArrow?.SetActive(target != null);
        CaptionBox?.SetActive(target != null);
        PlaceArrow();
    }

    internal void HideArrow()
    {
        _arrowTarget = null;
        TutorialArrow?.SetActive(false);
        CaptionBox?.SetActive(false);
    }

    // The caption's label sits in its box; the box is what shows, hides and moves.
    private GameObject? CaptionBox => TutorialCaption?.GameObject.Parent;
    private Analytics? Analytics => World.Services.TryGet<Analytics>();

    private void PlaceArrow()
    {
        if (_arrowTarget is not { IsDestroyed: false } target || TutorialArrow == null || OutermostCanvas(TutorialArrow) is not { } canvas)
        {
            return;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        target.Rect.GetWorldCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        canvas.GameObject.Rect.GetWorldCorners(corners);
        var (tip, up, caption) = TutorialArrowPlacement.For(min, max, corners[2].Y);
        var bob = TutorialArrowPlacement.BobOffset(World.Time.Time - _arrowSince, ArrowBobSeconds);
        TutorialArrow.Rect.RotationZ = up ? 180f : 0f;
        TutorialArrow.Rect.CanvasPosition = tip + new Vector2(0, up ? -bob : bob);
        if (TutorialCaption != null && CaptionBox is { } holder)
        {
            TutorialCaption.Text = Loc.T(this, _captionKey);
            var half = holder.Rect.Size.X / 2;
            var left = corners[0].X + half + 10;
            var right = corners[2].X - half - 10;
            holder.Rect.CanvasPosition = new Vector2(left <= right ? Math.Clamp(caption.X, left, right) : caption.X, caption.Y);
        }
    }

    // The arrow stops and the ring goes, back at its resting size for the next step that shows it.
    internal void PutRingAway()
    {
        HideArrow();
        if (Highlight != null)
        {
            Highlight.Rect.SizeDelta = RestHighlightSize;
            Highlight.SetActive(false);
        }
    }

    internal void FadeOverlay(float alpha, float seconds, Action then)
    {
        if (TutorialBackground == null)
        {
            then();
            return;
        }

        TutorialBackground.Fade(alpha, seconds).Then(then);
    }

    /// <summary>Moves the ring's centre onto the centre of an element, whatever the element's pivot.</summary>
    internal void MoveHighlightTo(GameObject? target, float seconds)
    {
        if (Highlight == null || target == null)
        {
            return;
        }

        var centre = target.Rect.LocalToWorld(target.Rect.LocalRect.Center) / RectTransform.UnitsPerWorldUnit;
        World.Tweens.Kill(HighlightMoveId);
        Highlight.Rect.Move(centre, seconds).SetId(HighlightMoveId);
    }

    internal void ReportStep(int step)
    {
        if (Analytics is { FirstSession: true } analytics)
        {
            analytics.Tutorial(step);
        }
    }

    private static GameObject? ButtonOwner(GameObject? element)
    {
        // The walk starts at the element itself and goes up to the nearest button. If there is
        // none, the element is returned unchanged.
        for (var o = element; o != null; o = o.Parent)
        {
            if (o.GetComponent<Button>() != null)
            {
                return o;
            }
        }

        return element;
    }

    private static Canvas? OutermostCanvas(GameObject go)
    {
        Canvas? outermost = null;
        // The loop does not stop at the first canvas: each one found higher up replaces the last,
        // so a canvas nested in another yields the outer one.
        for (var o = go; o != null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { } c)
            {
                outermost = c;
            }
        }

        return outermost;
    }
}
