namespace TurfRun.Game;

/// <summary>A process-wide object as the <see cref="GlobalObjectManager"/> keeps it.</summary>
public interface IGlobalObject
{
    void Active();
    void Release();
}
