using GlamDuel.Game.Stations.Common;
using GlamDuel.Platform;

namespace GlamDuel.Game.Stations.Salon;

public sealed partial class BeautySalonLogic
{
    bool TutorialShown => tutorialAnimator is not null && tutorialAnimator.Object.ActiveInHierarchy;

    /// <summary>
    /// After a mask tool: once the cleanser foamed her face the tutorial points on to the next arrow; let go
    /// without any foam, it shows the drag again; after that it is done. A pause of the app lets every tool
    /// go without the player having used one, so it moves nothing.
    /// </summary>
    void AdvanceTutorialOnRelease()
    {
        if (!TutorialShown || ItemDragHandeler.IsPauseRelease) return;
        if (tutorialAnimator!.GetInt(TutorialStateParameter) == 1) tutorialAnimator.SetInt(TutorialStateParameter, FaceHasCream() ? 2 : 0);
        else FinishTutorial();
    }

    bool FaceHasCream()
    {
        var pixels = paintEngineFaceMask.DrawingTexture?.Pixels;
        if (pixels is null) return false;
        for (var i = 3; i < pixels.Length; i += 4)
            if (pixels[i] != 0) return true;
        return false;
    }

    /// <summary>The first move to the next step ends the tutorial for good.</summary>
    void TutorialDismissal() => FinishTutorial();

    void FinishTutorial()
    {
        tutorialAnimator?.Object.SetActive(false);
        Engine.Settings.SetString(TutorialShownKey, "true");
        Engine.Settings.Flush();
    }

    /// <summary>Speaks a sentence by name, cutting off the one before, and shows its words; an unknown name says nothing.</summary>
    public void PlaySentence(string sentence) => currentAudioSource = Sentences.Play(soundsHolder, sentence, currentAudioSource, subtitle);
}
