using System.Numerics;
using GlamDuel.Game.Audio;
using GlamDuel.Game.Character;
using GlamDuel.Game.Flow;
using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Audio;
using GlamDuel.Platform.Mathematics;

namespace GlamDuel.Game.Home;

/// <summary>
/// The "HomeScreen" scene: the street with three stands, the three variants of each girl standing on
/// them in their default outfits (the girl whose turn it is is shown), a name banner under each
/// stand, the lock over the variant that must be waited for, and the sparkles of a pick.
/// </summary>
public static partial class HomeScreenBuilder
{
    public const string ClassyHolderName = "ClassyGirlsHolder";
    public const string PunkHolderName = "PunkGirlsHolder";
    public const string SelectedParticleName = "SelectedParticle";
    public const string NameVoicesName = "NameVoices";

    static readonly Color Sky = Color.FromBytes(0x8F, 0xD3, 0xF5);

    public static void Build()
    {
        var camera = SceneBasics.MainCamera(Sky);
        camera.Object.AddComponent(new HomeCamera());
        SceneBasics.KeptServices();
        StreetBackdrop.Build();
        var animators = new List<AnimationController>();
        SceneObject[] holders = [Girls(ClassyHolderName, 0, animators), Girls(PunkHolderName, 1, animators)];
        var particle = SelectedParticle();
        var names = Voices();
        CanvasWithCurtain.Build(SceneNames.HomeScreen, PopUpSet.Home, canvas =>
        {
            var home = new HomeScreen
            {
                selectedParticle = particle,
                charactersAnimators = [.. animators],
                characterNames = names,
                girlsHolders = holders,
            };
            SpareSky(canvas);
            home.nameTexts = NameHolders(canvas, home);
            Hint(canvas, home);
            SoundButton(canvas);
            canvas.AddComponent(home);
        });
    }

    public const string SoundButtonName = "ButtonSound";

    /// <summary>The sound on/off toggle in the sky at the top right, where a grown-up finds it.</summary>
    static void SoundButton(SceneObject canvas)
    {
        const float Size = 120f;
        var button = UiParts.RoundButton(canvas, SoundButtonName, "ui/icon_sound_on", "On", UiColors.Neutral, new Vector2(-24f - Size * 0.5f, -24f - Size * 0.5f), Size, new Vector2(1f, 1f));
        SoundToggle.Attach(button.Object);
        TallScale.FromCorner(button.Object, ShorterSide.Upright);
    }

    /// <summary>One girl's three variants on the three stands; hidden until it is her turn.</summary>
    static SceneObject Girls(string name, int player, List<AnimationController> animators)
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        for (var variant = 0; variant < HomeLayout.StandX.Length; variant++)
        {
            var place = new SceneObject("Girl" + variant, holder);
            var feet = new Vector2(HomeLayout.StandX[variant], HomeLayout.FeetY) / HomeCamera.CanvasUnitsPerWorldUnit;
            place.Transform.LocalPosition = new Vector3(feet.X, feet.Y + HomeLayout.HipHeight * HomeLayout.GirlScale, 0f);
            place.Transform.LocalScale = new Vector3(HomeLayout.GirlScale, HomeLayout.GirlScale, 1f);
            place.AddComponent(new HomeGirl { player = player, variant = variant });
            var girl = CharacterTemplates.All[variant].Spawn(place);
            var animator = girl.Child(0).GetComponent<AnimationController>();
            if (animator is not null) animators.Add(animator);
        }
        return holder;
    }

    /// <summary>Every name of the pool with the voice that speaks it.</summary>
    static List<CharacterName> Voices()
    {
        var voices = new SceneObject(NameVoicesName);
        var list = new List<CharacterName>();
        foreach (var name in NamePool.Shared(Engine.Current).names)
        {
            var path = NamePool.ClipPath(name);
            SoundSource? source = null;
            if (WavHeader.TryReadLength(path, out var seconds))
                source = new SceneObject(name, voices).AddComponent(new SoundSource { Clip = new AudioClip("names/" + name, path, seconds), Volume = 1f });
            list.Add(new CharacterName { name = name, nameAudio = source });
        }
        return list;
    }
}
