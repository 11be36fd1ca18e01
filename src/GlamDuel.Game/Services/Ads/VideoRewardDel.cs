namespace GlamDuel.Game.Services.Ads;

/// <summary>A handler of a rewarded video that earned its reward.</summary>
public delegate void VideoRewardDel();
