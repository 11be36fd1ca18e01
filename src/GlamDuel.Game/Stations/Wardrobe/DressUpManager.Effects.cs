using GlamDuel.Game.Flow;
using GlamDuel.Game.Services.Ads;
using GlamDuel.Game.State.Levels;
using GlamDuel.Platform;
using GlamDuel.Platform.Animation;
using GlamDuel.Platform.Effects;

namespace GlamDuel.Game.Stations.Wardrobe;

/// <summary>The decorative effects over the boutique, and leaving for the accessories.</summary>
public sealed partial class DressUpManager
{
    public const string ParticlesClickedState = "ParticlesClicked";
    public const string CategoriesArrivingState = "CategoriesArriving";
    public const string BackgroundFadeOutState = "DressUpBgFadeOut";

    readonly List<ParticleEffect> effectsBelow = [];
    bool leaving;

    /// <summary>The effects button: the next decorative effect starts and the others stop. Without effects it only bounces.</summary>
    public void ChangeParticles()
    {
        particlesButton?.Play(ParticlesClickedState, 0, 0f);
        var effects = photoParticlesHolder?.Transform;
        if (effects is null || effects.ChildCount == 0) return;
        currentParticle = currentParticle < effects.ChildCount - 1 && currentParticle >= 0 ? currentParticle + 1 : 0;
        for (var i = 0; i < effects.ChildCount; i++) PhotoParticlesEmission(effects.Child(i).Object, false);
        PhotoParticlesEmission(effects.Child(currentParticle).Object, true);
    }

    /// <summary>Starts or stops an effect and every effect below it.</summary>
    public void PhotoParticlesEmission(SceneObject particles, bool emit)
    {
        effectsBelow.Clear();
        particles.GetComponentsInChildren(effectsBelow, includeHidden: true);
        foreach (var effect in effectsBelow)
        {
            if (emit) effect.Play(withChildren: false);
            else effect.Stop(withChildren: false);
        }
    }

    /// <summary>The next arrow: the wardrobe's experience is paid out, an advert may show, and the accessories load.</summary>
    public void GoToPhotoMode()
    {
        var menu = SceneObject.Find("Canvas")?.GetComponent<MenuManager>();
        if (leaving || menu is null) return;
        leaving = true;
        AdsService.ShowInterstitial();
        StationExperience.Award();
        menu.LoadAdequateScene(Player == 0 ? SceneNames.Accessories : SceneNames.AccessoriesPunk);
    }

    /// <summary>Back from the photo view: the effects stop and the category shown before comes back from scratch.</summary>
    public void GoBackToDressUp()
    {
        bgParticles?.GetComponent<ParticleEffect>()?.Play();
        if (photoParticlesHolder is not null)
        {
            var effects = photoParticlesHolder.Transform;
            for (var i = 0; i < effects.ChildCount; i++) PhotoParticlesEmission(effects.Child(i).Object, false);
        }
        var shown = currentCategory;
        currentCategory = NoCategory;
        ShowCategory(shown);
        CategoriesLeftHolder?.GetComponentInChildren<AnimationController>(includeHidden: true)?.Play(CategoriesArrivingState, 0, 0f);
        bgAnimator?.Play(BackgroundFadeOutState, 0, 0f);
        photoMode = false;
    }
}
