using System.Numerics;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Contest;

/// <summary>
/// The bottom bar's moves: "BottomButtonsShowScore" lowers the buttons out of the way and makes the
/// score boards jump as the counting starts; "BottomButtonsArrive" brings the buttons back up.
/// </summary>
public static class ContestAnimations
{
    public const string ButtonsPath = "Buttons";
    public const string BoardsPath = "ScoreBoards";

    /// <summary>How far the buttons go down, below the screen's edge.</summary>
    public const float LoweredBy = 420f;

    public static readonly AnimatorDefinition BottomButtons = Build();

    static AnimatorDefinition Build()
    {
        var showScore = new AnimationClipBuilder(ContestManager.ShowScoreState);
        showScore.AnchoredPosition(ButtonsPath).Key(0f, Vector2.Zero).Key(0.35f, new Vector2(0f, -LoweredBy), EasingCurve.EaseIn);
        showScore.Shown(ButtonsPath).Key(0f, true).Key(0.35f, false);
        showScore.LocalScale(BoardsPath).Key(0f, Vector3.One).Key(0.2f, new Vector3(1.15f, 1.15f, 1f), EasingCurve.EaseOut).Key(0.45f, Vector3.One, EasingCurve.EaseInOut);

        var arrive = new AnimationClipBuilder(ContestManager.ArriveState);
        arrive.Shown(ButtonsPath).Key(0f, true);
        arrive.AnchoredPosition(ButtonsPath).Key(0f, new Vector2(0f, -LoweredBy)).Key(0.45f, Vector2.Zero, EasingCurve.Overshoot);

        var definition = new AnimatorDefinitionBuilder("ButtonsHolderBottom");
        definition.Layer("Base")
            .State("BottomButtonsIdle")
            .State(ContestManager.ShowScoreState, showScore.Build())
            .State(ContestManager.ArriveState, arrive.Build());
        return definition.Build();
    }
}
