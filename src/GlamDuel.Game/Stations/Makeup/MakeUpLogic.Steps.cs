using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Diagnostics;
using GlamDuel.Platform.Mathematics;
using GlamDuel.Platform.Ui;
using GlamDuel.Game.Stations.Common;

namespace GlamDuel.Game.Stations.Makeup;

public sealed partial class MakeUpLogic
{
    public const string GreetingSentence = "TimeToEnhanceNaturalBeauty";
    public const string EyeShadowSentence = "LetsPutSomeColorOnMyEyelids";
    public const string EyeLinerSentence = "EyelinerShouldMakeMyEyesPop";
    public const string EyesDoneSentence = "NowTheEyeMakeUpIsComplete";
    public const string LipstickSentence = "WhatABeautyfullLipstickColor";
    public const string EyeColourSentence = "WowSuchMesmerizingEyes";
    public const string HairSentence = "MyHairLooksAmazing";

    /// <summary>The colour and hair-style lists under the side menu's content, with the operation each entry's button runs and its palette.</summary>
    (string List, Action Handler, ColorPalette? Palette)[] ButtonLists => buttonLists ??=
    [
        ("EyeColorsHolder", SetEyeBallsColor, eyeBallsColorPalette),
        ("EyeShadowColorsHolder", SetEyeShadowColor, eyeShadowColorPalette),
        ("EyeLinerColorsHolder", SetEyeLinerColor, eyeLinerColorPalette),
        ("MascaraColorsHolder", SetMascaraColor, mascaraColorPalette),
        ("BlushColorsHolder", SetBlushColor, blushColorPalette),
        ("LipStickColorsHolder", SetLipstickColor, lipstickColorPalette),
        ("HairStylesHolder", SetHairPreset, null),
    ];

    (string List, Action Handler, ColorPalette? Palette)[]? buttonLists;
    readonly List<(Button Button, Action Handler)> buttonHandlers = [];

    /// <summary>What entering a sub-scene starts; the sub-scenes' events and the start-up call it.</summary>
    public void SetItemOnSceneSwitch()
    {
        var scene = hamm?.currentNubOfScene ?? 0;
        switch (scene)
        {
            case 0 or 2:
                break;
            case 1:
                PlaySentence(EyeShadowSentence);
                SetEyeShadowColor();
                break;
            case 3:
                PlaySentence(EyeLinerSentence);
                SetEyeLinerColor();
                break;
            case 4:
                currentMascaraColor = ColorAt(mascaraColorPalette, 0);
                mascaraColorObj = EntryOf(hamm?.lastMascaraColor);
                break;
            case 5:
                PlaySentence(EyesDoneSentence);
                SetBlushColor();
                break;
            case 6:
                SetLipstickColor();
                ShowHair(false);
                break;
            case 7:
                SaveMakeUp();
                ShowHair(true);
                break;
            default:
                DebugLog.Log("Scene not handeled: " + scene);
                break;
        }
    }

    /// <summary>The head towel keeps the hair out of the way for the lips; for the hair it comes off.</summary>
    void ShowHair(bool shown)
    {
        if (characterSetUp is null) return;
        characterSetUp.headTowelHolder.SetActive(!shown);
        characterSetUp.hairHolder.SetActive(shown);
    }

    /// <summary>
    /// Every colour entry's button also runs this logic's colour operation (after the list's own
    /// selection); a white swatch takes its palette colour, and the blush swatches show opaque.
    /// The repeat pop-up's yes gives the current girl (only her: the other girl's finished makeup stays
    /// hers) a fresh makeup record.
    /// </summary>
    public void SubscribeToButtons()
    {
        UnsubscribeFromButtons();
        if (allButtonsHolder is not null)
        {
            foreach (var (listName, handler, palette) in ButtonLists)
            {
                var node = allButtonsHolder.Find(listName);
                if (node is null || node.Transform.ChildCount == 0) continue;
                var list = node.Child(0);
                var isHair = palette is null;
                for (var i = 0; i < list.Transform.ChildCount; i++)
                {
                    var entry = list.Child(i);
                    var buttonChild = isHair ? 4 : 3;
                    if (entry.Transform.ChildCount > buttonChild) AddButtonHandler(entry.Child(buttonChild), handler);
                    if (isHair || entry.Transform.ChildCount < 2) continue;
                    var swatch = entry.Child(1).GetComponent<Image>();
                    if (swatch is null) continue;
                    if (swatch.Color == Color.White) swatch.Color = ColorAt(palette, i);
                    if (listName == "BlushColorsHolder") swatch.Color = swatch.Color.WithAlpha(1f);
                }
            }
        }
        var yes = Object.Find(RepeatYesPath);
        if (yes is not null) AddButtonHandler(yes, GlobalVariables.InitializeCurrentCharacterMakeUpData);
        if (yes is not null) AddButtonHandler(yes, GlobalVariables.MainCharacterDefaultHair);
    }

    public void UnsubscribeFromButtons()
    {
        foreach (var (button, handler) in buttonHandlers)
            if (button.IsAlive()) button.RemoveListener(handler);
        buttonHandlers.Clear();
    }

    void AddButtonHandler(SceneObject target, Action handler)
    {
        var button = target.GetComponent<Button>();
        if (button is null) return;
        button.AddListener(handler);
        buttonHandlers.Add((button, handler));
    }

    void TutorialOnNextScene()
    {
        if ((hamm?.currentNubOfScene ?? 0) < 2) tutorialAnimator?.SetInt(TutorialStateParameter, 3);
        else FinishTutorial();
    }

    void TutorialOnPreviousScene() => FinishTutorial();

    void FinishTutorial()
    {
        tutorialAnimator?.Object.SetActive(false);
        Engine.Settings.SetString(TutorialShownKey, "true");
        Engine.Settings.Flush();
    }

    /// <summary>The eyeshadow brush is in the hand: the lesson is learnt for now.</summary>
    void HideTutorial() => tutorialAnimator?.Object.SetActive(false);

    /// <summary>Speaks a sentence by name, cutting off the one before, and shows its words; an unknown name says nothing.</summary>
    public void PlaySentence(string sentence) => currentAudioSource = Sentences.Play(soundsHolder, sentence, currentAudioSource, subtitle);
}
