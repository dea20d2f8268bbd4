using V.Core;

/// <summary>The board's sound requests, all with the sound event's plain options.</summary>
public static class BoardSounds
{
    public static void Play(string id) => EventManager.Raise(new PlaySoundEvent(id));
}
