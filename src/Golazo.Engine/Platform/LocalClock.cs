namespace Golazo.Engine;

/// <summary>
/// The device's local date and time: the clock installed in the runtime (<c>Runtime.SetService&lt;ILocalClock&gt;</c>),
/// else the machine's own. Game code asks here instead of reading the wall clock itself.
/// </summary>
public static class LocalClock
{
    public static DateTime now => Runtime.Current.FindService<ILocalClock>()?.Now ?? DateTime.Now;
}
