namespace GlamDuel.Game.Flow;

/// <summary>Which pop-up panels a scene has; each is built by the one shared pop-up builder.</summary>
[Flags]
public enum PopUpSet
{
    None = 0,
    Dialog = 1 << 0,
    Message = 1 << 1,
    Battle = 1 << 2,
    Rate = 1 << 3,
    LevelUp = 1 << 4,
    DialogHome = 1 << 5,
    DialogRepeat = 1 << 6,
    CrossPromotion = 1 << 7,
    GrownUpCheck = 1 << 8,

    /// <summary>The home screen: the exit dialog, messages and the rate prompt.</summary>
    Home = Dialog | Message | Rate | GrownUpCheck,

    /// <summary>A station: dialogs, the level-up pop-up and the button bar's three pop-ups.</summary>
    Station = Dialog | Message | LevelUp | DialogHome | DialogRepeat | CrossPromotion | GrownUpCheck,

    /// <summary>A beauty salon: a station that greets the girl with the battle announcement.</summary>
    Salon = Station | Battle,

    /// <summary>The contest: messages and the battle pop-up with its result.</summary>
    Contest = Station | Battle,
}
