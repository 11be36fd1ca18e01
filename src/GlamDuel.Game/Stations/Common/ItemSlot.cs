using GlamDuel.Game.State;
using GlamDuel.Platform;
using GlamDuel.Platform.Ui;

namespace GlamDuel.Game.Stations.Common;

/// <summary>One built item slot: the slot object (named after the item), its item button and its lock.</summary>
public readonly record struct ItemSlot(SceneObject Slot, Button Button, ItemState State);
