using GlamDuel.Game.Flow;
using GlamDuel.Game.Stations.Makeup;
using GlamDuel.Game.Stations.Salon;
using GlamDuel.Platform;

namespace GlamDuel.Game.Stations.Common;

/// <summary>On a stepping station's side menu: the end of the menu's arrival opens the station's gate again.</summary>
public sealed class AnimEventsHair : Component
{
    /// <summary>Called by the side menu's arrival animation at its end.</summary>
    public void ReturnCanPlayAnimationToTrue()
    {
        switch (Engine.Scenes.Active.Name)
        {
            case SceneNames.HairAndMakeUp or SceneNames.HairAndMakeUpPunk:
                HairAndMakeUpManager.canPlayAnimation = true;
                break;
            case SceneNames.BeautySalon or SceneNames.BeautySalonPunk:
                BeautySalonManager.canPlayAnimation = true;
                break;
        }
    }
}
