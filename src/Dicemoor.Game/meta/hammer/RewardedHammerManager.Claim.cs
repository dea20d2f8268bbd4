using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Tweening;
using LocalNotifications;
using Wallet = Orlan.WalletSystem.Wallet;

public partial class RewardedHammerManager
{
    /// <summary>Grants the hammers, locks the button for the cooldown and reminds the player when it is over.</summary>
    public void GetReward(string placement)
    {
        var wallet = Wallet.Instance;
        // The hammers and the lock that stops a second claim are stored as one.
        PlayerPrefs.WriteTogether(() =>
        {
            wallet.AddEventCurrency(amountRewardHammer);
            nextHammerTime = Now.AddSeconds(NextHammerCooldownTime);
            PlayerPrefs.SetString(CONST_NEXTFREEHAMMERTIME, TrustedClock.ToTimeStamp(nextHammerTime));
        });

        HammersInTrail = Math.Min(amountRewardHammer, MaxHammersInTrail);
        CancelInvoke(trail!);
        InvokeRepeating(trail!, 0.5f, 0.15f);
        if (AdIconButton != null) AdIconButton.Interactable = false;

        var slots = new string[21];
        Array.Fill(slots, "");
        slots[0] = "FREE_HAMMER_CLICK";
        slots[2] = "Home";
        slots[15] = string.Format("Source|{0}|{1}", amountRewardHammer, wallet.GetEventCurrency());
        AnalyticsEvent.SendEvent(slots, false);

        StartTicking();
        var reward = (gameConfigData ??= VillageContent.Tuning).freeHammerReward;
        var notifications = localNotificationsManager ?? FindObjectOfType<NotificationManager>()?.localNotificationsManager;
        notifications?.ScheduleOrReplaceNotification(NotificationId, "Dicemoor", reward.pushNotesMessage, Importance.Default, reward.cooldownTime, -1, "icon");
    }

    /// <summary>
    /// Schedules the "ready" reminder again for what is left of a stored cooldown: the start-up trim
    /// drops every reminder more than 30 s ahead, and the game schedules anew what it still wants.
    /// </summary>
    public static void ScheduleReminder(LocalNotificationsManager notifications, GameConfigData tuning)
    {
        if (!TrustedClock.TryParse(PlayerPrefs.GetString(CONST_NEXTFREEHAMMERTIME, ""), out var end)) return;
        double left = (end - Now).TotalSeconds;
        if (left <= 0) return;
        notifications.ScheduleOrReplaceNotification(NotificationId, "Dicemoor", tuning.freeHammerReward.pushNotesMessage, Importance.Default, (float)left, -1, "icon");
    }

    /// <summary>Flies one hammer icon to the top bar's hammer counter; stops when none is left to fly.</summary>
    public void HammerTrailAnimation()
    {
        if (HammersInTrail <= 0) { CancelInvoke(trail!); return; }
        HammersInTrail--;
        if (ref_hammerForTrail == null) return;
        // Same look as the hidden template, made afresh.
        var icon = ShellLook.CurrencyIcon(this, "FlyingHammer", "hammer", 72f).GameObject;
        icon.SetActive(true);
        icon.Transform.Position = ref_hammerForTrail.Transform.Position;
        var target = GamePlaySingleton.Instance.TopBarAnimation is { IsDestroyed: false } bar && bar.hammerCounter != null
            ? bar.hammerCounter.Transform.Position : icon.Transform.Position;
        hammerTrailTargetPosition = target;
        tweens.Add(icon);
        icon.Transform.DOMove(target, 0.35f).SetUpdate(true).OnComplete(DestroyObject);
    }

    /// <summary>Removes the oldest flying icon.</summary>
    public void DestroyObject()
    {
        if (tweens.Count == 0) return;
        var oldest = tweens[0];
        tweens.RemoveAt(0);
        EngineObject.Destroy(oldest);
    }
}
