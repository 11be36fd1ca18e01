using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Flow.StationBar;

/// <summary>
/// Two buttons that step the vertical scroll list on the same object up or down, easing there at
/// <see cref="speed"/>: by whole rows of its grid, so no row is left cut at the top, or by <see cref="step"/>
/// of its length when it has no rows. While it moves the list cannot be dragged, and the buttons do nothing.
/// </summary>
public sealed class ScrollRectButtons : Behaviour
{
    /// <summary>The button bound to <see cref="Increment"/> (towards the top of the list).</summary>
    public Button? buttonIncrement;

    /// <summary>The button bound to <see cref="Decrement"/> (towards the bottom of the list).</summary>
    public Button? buttonDecrement;

    public float speed = 1f;
    public float step = 0.1f;

    ScrollList? target;
    bool moving;

    protected override void OnCreate() => target = GetComponent<ScrollList>();

    /// <summary>A move cut short by hiding the list must not leave it locked.</summary>
    protected override void OnDisable()
    {
        StopAllSequences();
        FinishMove();
    }

    public void Increment() => MoveBy(-1);

    public void Decrement() => MoveBy(1);

    /// <summary>One row down (1) or up (-1).</summary>
    void MoveBy(int rows)
    {
        if (target is null || !target.Enabled || !Object.ActiveInHierarchy) return;
        var goal = target.RowPitch > 0f ? target.PositionAfterRows(rows) : Math.Clamp(target.VerticalNormalizedPosition - rows * step, 0f, 1f);
        target.Enabled = false;
        moving = true;
        StartSequence(MoveTo(target, goal));
    }

    IEnumerator<Wait> MoveTo(ScrollList list, float goal)
    {
        while (true)
        {
            var current = list.VerticalNormalizedPosition;
            if (MathF.Abs(goal - current) <= step * 0.01f) break;
            var t = Math.Clamp(speed * Time.DeltaTime, 0f, 1f);
            if (t > 0f)
            {
                list.VerticalNormalizedPosition = current + (goal - current) * t;
                // A list whose content fits reads the same after every set: waiting for it would keep it locked for good.
                if (list.VerticalNormalizedPosition == current) break;
            }
            yield return Wait.NextFrame;
        }
        list.VerticalNormalizedPosition = goal;
        yield return Wait.NextFrame;
        FinishMove();
    }

    void FinishMove()
    {
        if (!moving) return;
        moving = false;
        if (target.IsAlive()) target!.Enabled = true;
    }
}
