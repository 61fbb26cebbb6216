namespace Roulette.Engine;

/// <summary>The short haptic pulse; on the desktop a brief shake of the game view.</summary>
public interface IVibration
{
    bool IsInitialised { get; }
    void Initialise();
    void Peek();
}

/// <summary>Vibration as a short decaying shake of the whole view.</summary>
public sealed class ViewShakeVibration(World world) : IVibration
{
    public bool IsInitialised { get; private set; }
    public int Peeks { get; private set; }

    public void Initialise() => IsInitialised = true;

    public void Peek()
    {
        if (!IsInitialised)
        {
            return;
        }

        Peeks++;
        world.Screen.Shake(0.18f, 9f);
    }
}
