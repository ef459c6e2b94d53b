namespace Golazo.Engine;

/// <summary>Yielded by a routine: resume once game time reaches the yield time plus seconds.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
