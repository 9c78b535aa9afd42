namespace Lacquer.Game.Ui.Hints;

/// <summary>
/// When the hint of the gesture in use shows. The first time a gesture is needed its hint shows as soon as the tool
/// is ready and hides on the first correct move (the activity's progress rises, or the cutter bites); while that
/// activity lasts it comes back after <see cref="IdleSeconds"/> without a touch. A wrong move (dragging the held
/// file, which only rubs and hurts) shows it again at any time. Nothing here reads the world: the component feeds it.
/// </summary>
public sealed class GestureTeacher
{
    public const float IdleSeconds = 4f;

    /// <summary>A rise of the activity's progress this large counts as a correct move.</summary>
    public const float ProgressStep = 0.004f;

    /// <summary>Dragging the held file this far (a share of the window's height) is rubbing, not filing.</summary>
    public const float RubbingShare = 0.06f;

    private bool _teaching, _awaitingFirstMove;
    private float _idle, _dragged;
    private float _progressAtShow = float.NaN;

    /// <summary>The gesture of the activity in progress; null between activities.</summary>
    public Gesture? Gesture { get; private set; }

    /// <summary>True while the hint is on screen.</summary>
    public bool Visible { get; private set; }

    private Gesture? _justLearned;

    /// <summary>
    /// The gesture whose first correct move was just made, once; null otherwise. Kept until taken, since a bite (or
    /// the activity's end) may come between two ticks.
    /// </summary>
    public Gesture? TakeLearned()
    {
        var learned = _justLearned;
        _justLearned = null;
        return learned;
    }

    /// <summary>An activity worked with <paramref name="gesture"/> begins; <paramref name="learned"/> when its hint was seen through before.</summary>
    public void Begin(Gesture? gesture, bool learned)
    {
        Gesture = gesture;
        _teaching = _awaitingFirstMove = gesture != null && !learned;
        Visible = false;
        _idle = _dragged = 0f;
        _progressAtShow = float.NaN;
    }

    public void End() => Begin(null, learned: true);

    /// <summary>The cut button took a bite.</summary>
    public void Bitten()
    {
        if (Gesture == Hints.Gesture.Cut) Correct();
    }

    /// <summary>
    /// One frame: <paramref name="ready"/> when the tool can be worked now, the pointer's state and its movement this
    /// frame as a share of the window's height, and the activity's progress (0..1).
    /// </summary>
    public void Tick(float deltaTime, bool ready, bool pointerDown, float movedShare, float progress)
    {
        if (Gesture == null) return;
        if (!ready)
        {
            Visible = false;
            _progressAtShow = float.NaN;
            return;
        }
        _dragged = pointerDown ? _dragged + movedShare : 0f;
        // A held file files even while it is dragged, so its progress counts only for a steady hold.
        bool rubbing = Gesture == Hints.Gesture.File && _dragged > RubbingShare;
        if (Visible && !rubbing && !float.IsNaN(_progressAtShow) && progress >= _progressAtShow + ProgressStep)
        {
            Correct();
            return;
        }
        if (rubbing)
        {
            // What the rubbing filed does not count for the steady hold that follows.
            _teaching = true;
            Visible = true;
            _progressAtShow = progress;
            _idle = 0f;
        }
        _idle = pointerDown ? 0f : _idle + deltaTime;
        if (!Visible && _teaching && (_awaitingFirstMove || _idle >= IdleSeconds)) Show(progress);
    }

    private void Show(float progress)
    {
        if (!Visible) _progressAtShow = progress;
        Visible = true;
        _idle = 0f;
    }

    private void Correct()
    {
        if (_awaitingFirstMove) _justLearned = Gesture;
        _awaitingFirstMove = false;
        Visible = false;
        _idle = 0f;
        _progressAtShow = float.NaN;
    }
}
