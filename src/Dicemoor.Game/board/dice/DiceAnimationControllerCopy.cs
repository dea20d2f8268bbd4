/*
 * Rolls a dice on its own object: Start records the time and calls Initialize, which finds or adds
 * the skeleton, gives it clips and clears track 0. RollDice draws a number after two time guards,
 * while the overload takes the number it is given and skips them. Both raise ImmediateDiceOutCome
 * straight away, without waiting for the animation that Show starts. Show needs the AnimationState
 * set by Initialize and plays nothing before that.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Animation;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Routines;
using V.Core;

/// <summary>A plain animated dice: uniform rolls, no rig, sound or reveal. Nothing in the match drives it.</summary>
public class DiceAnimationControllerCopy : Component
{
    public string[] AnimationName = Names();
    public SkeletonAnimation? skeletonAnimation;
    public AnimationState? AnimationState;
    public bool canIntract;
    public int playerIndex;
    public Routine? routine;
    public int expectedOutCome;
    public bool IsRollAllowd;
    public UIMatch? uimatch;
    public float TurnEnabledTime;
    public int CurrentIndex;
    public float starttime;
    public DiceInformation? diceInformation;

    /// <summary>
    /// For n = 3 this gives Roll_3 at 3 and Spin_3 at 9, the layout Show relies on when it adds 6.
    /// </summary>
    private static string[] Names()
    {
        var names = new string[13];
        names[0] = "Idle";
        for (int n = 1; n <= 6; n++) { names[n] = "Roll_" + n; names[n + 6] = "Spin_" + n; }
        return names;
    }

    protected override void Start()
    {
        starttime = Time.RealtimeSinceStartup;
        Initialize(0, false, diceInformation?.DiceSkeletonDataAsset ?? "", null);
    }

    public void Initialize(int playerIndex, bool canIntract, string diceSkeletonDataAsset, UIMatch? uimatch)
    {
        MyConsole.Log = " Set Index " + this.playerIndex;
        IsRollAllowd = true;
        skeletonAnimation = GetComponent<SkeletonAnimation>() ?? GameObject.AddComponent<SkeletonAnimation>();
        skeletonAnimation.Skeleton.SetClips(BoardClips.Dice(AnimationName));
        AnimationState = skeletonAnimation.AnimationState;
        AnimationState.ClearTrack(0);
    }

    public void HandleEvent(TrackEntry trackEntry, string eventName, string? stringValue)
    {
        MyConsole.Log = string.Format("<color=#00ff00> {0} </color>", eventName);
        MyConsole.Log = string.Format("<color=#00ff00> {0} </color>", stringValue);
        if (eventName == "Partical") MyConsole.Log = "Play Partical!";
    }

    public void DiceAnimationCompleted(TrackEntry entry) => MyConsole.Log = " Completed track " + entry.TrackIndex + " seat " + playerIndex;

    public void ResetAnimation() { }

    public int GetCheatNumber => -1;

    public void OnClickDice() => RollDice();

    public void RollDice()
    {
        float now = Time.RealtimeSinceStartup;
        // With Start at 20.0 s, rolls are ignored until 21.0 s; the other test does the same for
        // half a second after TurnEnabledTime.
        if (now - TurnEnabledTime < 0.5f || now - starttime < 1f) return;
        int variant = RandomSource.Range(0, 2);
        IsRollAllowd = false;
        expectedOutCome = RandomSource.Range(1, 7);
        MyConsole.Log = " Outcome " + expectedOutCome + " seat " + playerIndex;
        Show(expectedOutCome, variant);
        GetComponent<PlayParticleOnSkeleton>()?.PlayParticleAfter(expectedOutCome == 6);
        EventManager.Raise(new ImmediateDiceOutCome(expectedOutCome, false));
    }

    public void RollDice(int rollnumber, bool isshow)
    {
        expectedOutCome = rollnumber;
        int variant = RandomSource.Range(0, 2);
        IsRollAllowd = false;
        MyConsole.Log = " Outcome " + expectedOutCome + " seat " + playerIndex + " number " + rollnumber;
        // A hidden roll skips only the animation; the outcome is raised either way.
        if (isshow) Show(rollnumber, variant);
        EventManager.Raise(new ImmediateDiceOutCome(rollnumber, false));
    }

    private void Show(int n, int variant)
    {
        // Variant 1 of a 4 plays entry 10. The clamp keeps larger numbers on the last entry, so a
        // 9 in variant 1 gives 15 and plays 12.
        int index = Math.Clamp(variant == 1 ? n + 6 : n, 0, AnimationName.Length - 1);
        var entry = AnimationState?.SetAnimation(0, AnimationName[index], false);
        if (entry == null) return;
        // The handlers are attached to the entry of this one animation, so each call subscribes
        // anew.
        entry.Complete += DiceAnimationCompleted;
        if (GetComponent<PlayParticleOnSkeleton>() is { } particles) entry.Event += (t, name) => particles.HandleEvent(t, name, null);
    }
}
