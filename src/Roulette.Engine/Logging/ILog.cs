namespace Roulette.Engine;

/// <summary>Receives plain diagnostic lines; nothing in the game depends on what it does with them.</summary>
public interface ILog
{
    void Line(string text);
}
