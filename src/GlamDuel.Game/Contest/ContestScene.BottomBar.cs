using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Contest;

public static partial class ContestScene
{
    public const string BottomName = "ButtonsHolderBottom";
    public const string BattleButtonPath = "Canvas/" + BottomName + "/" + ContestAnimations.ButtonsPath + "/ButtonBattle";
    public static readonly string[] EditButtonPaths =
    [
        "Canvas/" + BottomName + "/" + ContestAnimations.ButtonsPath + "/ButtonEditClassy",
        "Canvas/" + BottomName + "/" + ContestAnimations.ButtonsPath + "/ButtonEditPunk",
    ];

    public static string PointsPath(int girl) => $"Canvas/{BottomName}/{ContestAnimations.BoardsPath}/ScoreBoard{girl}/Points";

    public static string NamePath(int girl) => $"Canvas/{BottomName}/{ContestAnimations.BoardsPath}/ScoreBoard{girl}/Name";

    static readonly Vector2 BoardSize = new(380f, 200f);

    /// <summary>The boards' middles, below the podium tops.</summary>
    const float BoardY = -120f;
    static readonly Vector2 BattleSize = new(400f, 160f);
    static readonly Vector2 EditSize = new(300f, 130f);

    /// <summary>The edit buttons stand outside the podiums, so the boards stay in view.</summary>
    const float EditX = 760f;
    /// <summary>The buttons' line along the stage's front, from the middle of the reference area: they stay with the stage in a tall window.</summary>
    const float ButtonsY = -440f;

    /// <summary>The girls' colours on their boards and buttons: classy pink, punk purple.</summary>
    static readonly Tone[] GirlTones = [UiColors.Berry, UiColors.Neutral];

    static readonly Color BoardText = new(0.36f, 0.17f, 0.29f);

    /// <summary>In a tall window the edit buttons stand under their boards, this far below the boards' middles.</summary>
    const float EditUnderBoard = 200f;

    /// <summary>The score boards on the podiums, with the girls' names and scores, and the buttons under them; the stage fit lays them out by the window's shape.</summary>
    static void BottomBar(SceneObject canvas, ContestManager manager, MenuManager menu, ContestStageFit fit)
    {
        var bottom = UiParts.Stretched(canvas, BottomName);
        bottom.AddComponent(new AnimationController { Definition = ContestAnimations.BottomButtons });

        var boards = UiParts.Stretched(bottom, ContestAnimations.BoardsPath);
        manager.points = new Text[2];
        manager.names = new Text[2];
        for (var i = 0; i < 2; i++)
        {
            var board = UiParts.Rect(boards, "ScoreBoard" + i, PodiumTops[i] + new Vector2(0f, BoardY), BoardSize);
            UiParts.Picture(board, "ui/panel", UiColors.Cream.WithAlpha(0.95f));
            manager.names[i] = UiParts.Label(board, "Name", "", 44f, new Vector2(0f, 45f), new Vector2(BoardSize.X - 40f, 60f), GirlTones[i].Color);
            manager.points[i] = UiParts.Label(board, "Points", "?", 84f, new Vector2(0f, -30f), new Vector2(BoardSize.X - 40f, 100f), BoardText);
        }

        var buttons = UiParts.Stretched(bottom, ContestAnimations.ButtonsPath);
        var battle = UiParts.PillButton(buttons, "ButtonBattle", "Battle!", UiColors.Yes, new Vector2(0f, ButtonsY + BattleSize.Y * 0.5f - 20f), BattleSize, "ui/icon_play");
        battle.AddSceneListener(menu.ButtonClickSound);
        battle.AddSceneListener(manager.BattleButton);
        string[] names = ["ButtonEditClassy", "ButtonEditPunk"];
        fit.bottom = bottom.GetComponent<RectTransform>()!;
        fit.editButtons = new RectTransform[2];
        fit.wideEditPlaces = new Vector2[2];
        fit.tallEditPlaces = new Vector2[2];
        for (var i = 0; i < 2; i++)
        {
            var girl = i;
            fit.wideEditPlaces[i] = new Vector2(MathF.Sign(PodiumTops[i].X) * EditX, ButtonsY + EditSize.Y * 0.5f - 40f);
            fit.tallEditPlaces[i] = PodiumTops[i] + new Vector2(0f, BoardY - EditUnderBoard);
            fit.tallButtonsBottom = fit.tallEditPlaces[i].Y - EditSize.Y * 0.5f;
            var edit = UiParts.PillButton(buttons, names[i], "Restyle", GirlTones[i], fit.wideEditPlaces[i], EditSize, "ui/cat_dress");
            fit.editButtons[i] = edit.GetComponent<RectTransform>()!;
            edit.AddSceneListener(menu.ButtonClickSound);
            edit.AddSceneListener(() => manager.EditPlayer(girl));
        }
    }
}
