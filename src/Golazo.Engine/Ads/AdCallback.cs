namespace Golazo.Engine;

/// <summary>Receives the events of a banner, an interstitial or one rewarded video; the error is set for <see cref="AdEvent.Error"/>.</summary>
public delegate void AdCallback(AdEvent adEvent, AdError? error);
