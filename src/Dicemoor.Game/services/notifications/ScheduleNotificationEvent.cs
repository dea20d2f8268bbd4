using V.Core;

/// <summary>The village changed during play: the village reminders are scheduled afresh.</summary>
public sealed class ScheduleNotificationEvent : GameEvent { }
