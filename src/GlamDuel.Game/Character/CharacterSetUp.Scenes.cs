using System.Numerics;
using GlamDuel.Game.Character.Rig;
using GlamDuel.Game.State;
using GlamDuel.Platform;

namespace GlamDuel.Game.Character;

public sealed partial class CharacterSetUp
{
    public const string NewState = "New State";
    public const string BagHoldingState = "CharacterBagHolding";

    /// <summary>
    /// Dresses the girl as the active scene requires: towels in the salon and the makeup station,
    /// everything in the wardrobe, the accessories and the contest. Other scenes leave her as she is.
    /// </summary>
    public void SetUpCharacter(CharacterDressUpData dressUp, CharacterMakeUpData makeUp)
    {
        switch (Engine.Scenes.Active.Name)
        {
            case "BeautySalon" or "BeautySalonPunk":
                HideClothes();
                mythsHolder.SetActive(true);
                leftBrowHairsHolder.SetActive(true);
                rightBrowHairsHolder.SetActive(true);
                hairHolder.SetActive(false);
                headTowelHolder.SetActive(true);
                break;
            case "HairAndMakeUp" or "HairAndMakeUpPunk":
                ScaleShimmerParticles(3.5f);
                HideClothes();
                MoveHairBonesZ();
                WearHair(dressUp);
                hairHolder.SetActive(false);
                headTowelHolder.SetActive(true);
                break;
            case "Accessories" or "AccessoriesPunk":
                ScaleShimmerParticles(3f);
                SetMakeUp(makeUp);
                SetAccessories(dressUp);
                SetDressUp(dressUp);
                Animator?.Play(NewState, 3);
                Animator?.Play(NewState, 2);
                WearHair(dressUp);
                break;
            case "DressUp" or "DressUpPunk" or "Battle":
                ScaleShimmerParticles(0.6f);
                SetMakeUp(makeUp);
                SetAccessories(dressUp);
                SetDressUp(dressUp);
                WearHair(dressUp);
                break;
        }
    }

    /// <summary>Hides every garment group and both towels, then shows the body towel.</summary>
    public void HideClothes()
    {
        var holder = clothesHolder.Transform;
        for (var i = 0; i < holder.ChildCount; i++) holder.Child(i).Object.SetActive(false);
        bodyTowelHolder.SetActive(true);
    }

    /// <summary>Sizes every shimmer sparkle: the sparkles follow the scale the station shows the girl at.</summary>
    public void ScaleShimmerParticles(float scale)
    {
        var holder = shimmersHolder.Transform;
        for (var i = 0; i < holder.ChildCount; i++)
        {
            var spot = holder.Child(i);
            if (spot.ChildCount > 0) spot.Child(0).LocalScale = new Vector3(scale, scale, scale);
        }
    }

    /// <summary>Brings the six hair bone nodes 0.1 nearer the camera, in front of the station's face surfaces.</summary>
    public void MoveHairBonesZ()
    {
        foreach (var name in RigBones.HairBones)
        {
            var bone = Object.Find(RigPaths.Head + "/" + name);
            if (bone is null) continue;
            var p = bone.Transform.Position;
            bone.Transform.Position = p with { Z = p.Z - 0.1f };
        }
    }
}
