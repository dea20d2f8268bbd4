using V.Core;

/// <summary>Asks the notification manager to reschedule the village reminders of the current city.</summary>
public sealed class ScheduleNotificationEvent : GameEvent { }
