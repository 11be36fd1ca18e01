/*
 * Puts a name holder over each stand of the home canvas: a tap area on the girl, her banner and,
 * for LockedVariant, a lock on top. NameHolders returns the banners' labels, which Build hands to
 * the HomeScreen. Taps on girl or banner go straight to SelectCharacter, while taps on the lock
 * pass through NameLock, which asks the timer first. The path helpers and NameAnimations find
 * these objects by name, so a name changed here must change there too.
 */
using System.Numerics;
using GlamDuel.Game.Flow;
using GlamDuel.Game.State.Timers;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Home;

public static partial class HomeScreenBuilder
{
    /// <summary>The variant shown locked until its wait is over.</summary>
    public const int LockedVariant = 1;

    /// <summary>
    /// NameAnimations spells this name out again in LockIconPath and TimerPillPath, so the two must
    /// stay equal.
    /// </summary>
    public const string LockButtonName = "NameLocked";
    public const int LockMinutes = 5;

    /// <summary>Each stand's banner colour: pink, green and violet, like the stands' awnings, deep enough for the white names.</summary>
    static readonly Tone[] BannerTones = [UiColors.Berry, UiColors.Yes, UiColors.Neutral];

    static readonly Color Veil = new(1f, 1f, 1f, 0.55f);

    /// <summary>The path of variant i's name holder below the canvas.</summary>
    public static string HolderPath(int variant) => "Canvas/NameHolder" + variant;

    public static string BannerPath(int variant) => HolderPath(variant) + "/Banner";

    public static string GirlButtonPath(int variant) => HolderPath(variant) + "/GirlButton";

    public static string LockButtonPath(int variant) => HolderPath(variant) + "/LockHolder/" + LockButtonName;

    /// <summary>A holder per stand: a tap area over the girl, her name banner, and the lock where she must be waited for.</summary>
    static Text?[] NameHolders(SceneObject canvas, HomeScreen home)
    {
        // BannerTones is indexed by stand as well, so a fourth stand needs a fourth tone or the
        // loop throws.
        var texts = new Text?[HomeLayout.StandX.Length];
        for (var variant = 0; variant < texts.Length; variant++)
        {
            var holder = UiParts.Rect(canvas, "NameHolder" + variant, new Vector2(HomeLayout.StandX[variant], 0f), new Vector2(HomeLayout.BannerSize.X, 1080f));
            // The listeners run after the loop has ended; capturing the loop variable itself would
            // make every tap pass its final value, StandX.Length.
            var v = variant;

            var girl = UiParts.Rect(holder, "GirlButton", HomeLayout.StandCentre, HomeLayout.StandSize);
            girl.AddComponent(new RaycastTarget());
            girl.AddComponent(new Button()).AddSceneListener(() => home.SelectCharacter(v));

            var banner = UiParts.Rect(holder, "Banner", HomeLayout.BannerCentre, HomeLayout.BannerSize);
            UiParts.Picture(banner, BannerTones[variant].Of("ui/banner_name"), BannerTones[variant].Color, raycastTarget: true);
            banner.AddComponent(new Button()).AddSceneListener(() => home.SelectCharacter(v));
            texts[variant] = UiParts.Label(banner, "Text", "", 62f, HomeLayout.NameOffset, new Vector2(HomeLayout.BannerSize.X * 0.62f, HomeLayout.BannerSize.Y * 0.6f), UiColors.White);
            texts[variant]!.FontId = "title";

            // Added after the girl and the banner, because later children cover earlier ones.
            if (variant == LockedVariant) Lock(holder, home, variant);
            holder.AddComponent(new AnimationController { Definition = variant == LockedVariant ? NameAnimations.LockedHolderDefinition : NameAnimations.HolderDefinition });
        }
        return texts;
    }

    /// <summary>A veil with a padlock and the time left over the stand and its banner; tapping it only shakes the lock.</summary>
    static void Lock(SceneObject holder, HomeScreen home, int variant)
    {
        var lockHolder = UiParts.Rect(holder, "LockHolder", Vector2.Zero, new Vector2(HomeLayout.BannerSize.X, 1080f));
        // The button reaches from the stand's top to the banner's bottom: with a top of 300 and a
        // bottom of -400 it would be 700 high, centred at -50.
        var top = HomeLayout.StandCentre.Y + HomeLayout.StandSize.Y * 0.5f;
        var bottom = HomeLayout.BannerCentre.Y - HomeLayout.BannerSize.Y * 0.5f;
        var centre = new Vector2(0f, (top + bottom) * 0.5f);
        var button = UiParts.Rect(lockHolder, LockButtonName, centre, new Vector2(HomeLayout.BannerSize.X, top - bottom));
        button.AddComponent(new RaycastTarget());

        // Subtracting the button's centre turns the stand's position in the holder into one within
        // the button.
        var veil = UiParts.Rect(button, NameAnimations.VeilPath, HomeLayout.StandCentre - centre, HomeLayout.StandSize);
        veil.AddComponent(new Image { Color = Veil, RaycastTarget = false });
        var padlock = UiParts.Rect(button, NameAnimations.LockPath, NameAnimations.LockRest, new Vector2(220f, 220f));
        UiParts.Decoration(padlock, "ui/icon_lock");
        var pill = UiParts.Rect(button, NameAnimations.TimerPath, new Vector2(0f, -70f), new Vector2(280f, 92f));
        UiParts.Picture(pill, UiColors.Neutral.Of("ui/button_pill"), UiColors.Neutral.Color);
        // Five minutes in the "c" format reads "00:05:00".
        var time = UiParts.Label(pill, "TimerText", new TimeSpan(0, LockMinutes, 0).ToString("c", System.Globalization.CultureInfo.InvariantCulture), 46f, Vector2.Zero, new Vector2(260f, 80f), UiColors.White);

        var nameLock = new NameLock { homeScreen = home, variant = variant, lockHolder = lockHolder };
        button.AddComponent(new Button()).AddSceneListener(nameLock.Clicked);
        // The timer must sit on the same object as the NameLock, which looks it up there in
        // OnCreate. When the wait is over NameLock hides the whole lockHolder, this button
        // included, which uncovers the girl's own tap area and banner.
        button.AddComponent(new ButtonUnlockTimer { minutesToWait = LockMinutes, timerText = time });
        button.AddComponent(nameLock);
        button.AddComponent(new AnimationController { Definition = NameAnimations.LockDefinition });
    }
}
