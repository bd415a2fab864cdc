namespace Tukoburg.Game.Host;

/// <summary>A reward to grant once the host reports a watched advert.</summary>
public delegate void AdCallBack();
