using V.Core;

/// <summary>Plays a sound or music by id.</summary>
public sealed class PlaySoundEvent : GameEvent
{
    public string soundId;

    public PlaySoundEvent(string soundId) => this.soundId = soundId;
}
