using System.Numerics;
using GlamDuel.Game.Audio;
using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Painting;
using GlamDuel.Platform.Physics;
using GlamDuel.Platform.Rendering;

namespace GlamDuel.Game.Stations.Salon;

public sealed partial class BeautySalonLogic
{
    public const string ShowerExperienceKey = "Shower";
    public const string MassageExperienceKey = "Massage";
    public const float VibrationInterval = 0.5f;

    CircleCollider2D? PointTrigger => itemPointOfAction?.GetComponent<CircleCollider2D>();

    /// <summary>The facial wash and the face massage cream: the foam goes on under the tool, and the tutorial moves on to rubbing.</summary>
    void CleansingCreamPickedUp()
    {
        if (!StartMaskTool(SalonBrushes.Cream(SalonBrushes.CleansingRadius, Pattern(0)), Vector3.Zero)) return;
        EnablePointTrigger();
        tutorialAnimator?.SetInt(TutorialStateParameter, 1);
    }

    void ScrubCreamPickedUp()
    {
        if (!StartMaskTool(SalonBrushes.Cream(SalonBrushes.ScrubRadius, Pattern(1)), Vector3.Zero)) return;
        EnablePointTrigger();
    }

    void GreenMaskPickedUp()
    {
        if (!StartMaskTool(SalonBrushes.Cream(SalonBrushes.GreenMaskRadius, Pattern(2)), SalonBrushes.GreenMaskTip)) return;
        EnablePointTrigger();
        PlaySentence(MaskSentence);
    }

    /// <summary>The shower washes the layer clean; every pick-up counts, touching the face or not.</summary>
    void ShowerPickedUp()
    {
        if (StartMaskTool(SalonBrushes.Erase(SalonBrushes.ShowerRadius), SalonBrushes.ShowerTip))
        {
            tutorialAnimator?.Object.SetActive(false);
            GlobalVariables.AddXpToBuffer(ShowerExperienceKey);
            GlobalVariables.numberOfItemsUsed++;
        }
        SoundManager.Instance?.Play_ItemShower();
    }

    void ShowerReleased()
    {
        MaskToolReleased();
        SoundManager.Instance?.Stop_ItemShower();
    }

    /// <summary>The massage machine wipes the layer too and buzzes while held.</summary>
    void MassageMachinePickedUp()
    {
        if (StartMaskTool(SalonBrushes.Erase(SalonBrushes.MassageRadius), SalonBrushes.MassageTip))
        {
            InvokeRepeating(vibrate ??= Vibrate, 0f, VibrationInterval);
            GlobalVariables.AddXpToBuffer(MassageExperienceKey);
            GlobalVariables.numberOfItemsUsed++;
        }
        SoundManager.Instance?.Play_ItemMassage();
    }

    void MassageMachineReleased()
    {
        MaskToolReleased();
        SoundManager.Instance?.Stop_ItemMassage();
    }

    /// <summary>
    /// Every mask tool's release: the point of action goes home, painting stops and so does the buzz.
    /// The tutorial, when shown, moves from rubbing to the next arrow, or is done.
    /// </summary>
    void MaskToolReleased()
    {
        if (itemPointOfAction is not null) itemPointOfAction.Transform.LocalPosition = Vector3.Zero;
        paintEngineFaceMask.DrawingEnabled = false;
        paintEngineFaceMask.AlternativeRayMode = false;
        CancelInvoke(vibrate ??= Vibrate);
        AdvanceTutorialOnRelease();
    }

    /// <summary>Sets the brush, puts the point of action on the tool's tip and aims the layer's paint ray through it.</summary>
    bool StartMaskTool(VectorBrush brush, Vector3 tip)
    {
        var point = itemPointOfAction;
        if (point is null) return false;
        paintEngineFaceMask.SetVectorBrush(brush);
        if (tip == Vector3.Zero) point.Transform.LocalPosition = Vector3.Zero;
        else point.Transform.Position += tip;
        paintEngineFaceMask.RaySource = point;
        paintEngineFaceMask.AlternativeRayMode = true;
        paintEngineFaceMask.DrawingEnabled = true;
        return true;
    }

    void EnablePointTrigger()
    {
        var trigger = PointTrigger;
        if (trigger is not null) trigger.Enabled = true;
    }

    /// <summary>A cream's pattern; a missing one paints the plain white of the brush.</summary>
    Texture? Pattern(int index) => index < patterns.Count ? patterns[index] : null;

    /// <summary>One short vibration of the device (a little shake of the view on a desktop).</summary>
    public void Vibrate() => Engine.Device.Vibrate();
}
