/*
 * Carries the tutorial's messages over EventManager: a step registers when enabled, unregisters
 * when disabled and announces its completion, while TutorialSystem listens for registrations and
 * skips and raises the final completion.
 */
using V.Core;

namespace V.Core
{
    public class RegisterTutorialStep_Event : GameEvent
    {
        public global::TutorialStep step;
        public RegisterTutorialStep_Event(global::TutorialStep step) => this.step = step;
        public global::TutorialStep Step => step;
    }

    public class UnregisterTutorialStep_Event : GameEvent
    {
        public global::TutorialStep step;
        public UnregisterTutorialStep_Event(global::TutorialStep step) => this.step = step;
        public global::TutorialStep Step => step;
    }

    public class SkipToTutorialStepIndex_Event : GameEvent
    {
        /// <summary>
        /// Position in the system's stepIds, not a step ID; only a position ahead of the current
        /// one is accepted.
        /// </summary>
        public int index;
        public SkipToTutorialStepIndex_Event(int index) => this.index = index;
        public int Index => index;
    }

    public class TutorialStepCompleteEvent : GameEvent
    {
        public int stepCompletedID;
        public TutorialStepCompleteEvent(int stepCompletedID) => this.stepCompletedID = stepCompletedID;
        public int StepCompletedID => stepCompletedID;
    }

    public class TutorialCompleteEvent : GameEvent { }
}
