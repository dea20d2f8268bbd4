/*
 * Tracks one ingredient through cooking by counting seconds against two limits taken from its
 * data. SetData puts the ingredient on and zeroes the clock, Cook advances it and swaps icons and
 * sounds when a limit is crossed, and Reset frees the place. Free, cooking, done and burnt are not
 * stored: the properties work them out from data, timer and CanOverPrepare. The icon, premium mark
 * and timer bar may be left unset, and cooking then runs without them.
 */
using V.Core;

namespace V.Tessarin;

public partial class IngredientPreparator
{
    /// <summary>One cooking place: free, cooking, done or (when it may over-prepare) burnt.</summary>
    [Serializable]
    public class PreparationPoint
    {
        public IngredientData? data;
        /// <summary>Seconds since the ingredient was put on.</summary>
        public float timer;
        public SpriteRenderer? Icon, PremiumIndicator;
        /// <summary>The premium marks; a premium ingredient shows the one with id 1.</summary>
        public ImagesContainer? premiumIndicatorSprites;
        public WorldSlider? TimerImage;
        public Action? OnDataSet, OnCookDone;
        public bool CanOverPrepare;
        /// <summary>
        /// SetData only draws the premium look; the station writes this flag right after it, and
        /// Cook reads it to choose the burnt icon.
        /// </summary>
        public bool HavePremiumIngredient;
        /// <summary>
        /// Lets the done step run once: with CanOverPrepare the timer runs on and IsDonePreparing
        /// holds for many frames. SetData clears it for the next item.
        /// </summary>
        private bool doneAnnounced;

        public IngredientData? Data => data;
        public float Time => data?.preparationTime ?? float.MaxValue;
        public float BurnTime => data?.overPreparationTime ?? float.MaxValue;
        public bool IsOccupied => data != null;
        /// <summary>
        /// With 5 s to cook and 3 s more to burn, the item is done from 5 s and burnt from 8 s.
        /// Without CanOverPrepare it stays done.
        /// </summary>
        public bool IsOverPrepared => data != null && timer >= BurnTime + Time && CanOverPrepare;
        public bool IsDonePreparing => data != null && timer >= Time && !IsOverPrepared;

        public void SetData(IngredientData ingredient, bool isPremium)
        {
            data = ingredient;
            if (Icon != null)
            {
                Icon.sprite = First(isPremium ? ingredient.premiumIcons : ingredient.defaultIcons);
                Icon.enabled = true;
            }
            if (TimerImage != null) { TimerImage.Visible = true; TimerImage.maxValue = 1f; TimerImage.value = 0f; }
            if (PremiumIndicator != null)
            {
                PremiumIndicator.enabled = isPremium;
                if (isPremium) PremiumIndicator.texture = premiumIndicatorSprites?.GetImageWithId(1);
            }
            timer = 0;
            doneAnnounced = false;
            OnDataSet?.Invoke();
            if (!string.IsNullOrEmpty(ingredient.preparingSoundID))
                EventManager.Raise(new PlaySoundEvent(ingredient.preparingSoundID, true, true, 1f, false, ingredient.preparationTime, 1f, false));
        }

        /// <summary>The point's cooking step with the frame time in seconds.</summary>
        public void Cook(float dt)
        {
            if (data == null || IsOverPrepared || (IsDonePreparing && !CanOverPrepare)) return;
            timer += dt;
            // A share of the cooking time, so 2 s of 5 s shows 0.4 on a bar whose maximum is 1.
            if (TimerImage != null) TimerImage.value = timer / data.preparationTime;
            // Burnt is tested first, so a frame long enough to cross both limits goes straight to
            // burnt without the done step.
            if (IsOverPrepared)
            {
                if (Icon != null) Icon.sprite = First(HavePremiumIngredient ? data.overPreparedPremiumIcons : data.overPreparedIcons);
                Play(data.overPreparedSoundID);
            }
            else if (IsDonePreparing && !doneAnnounced)
            {
                doneAnnounced = true;
                if (Icon != null) Icon.sprite = First(data.preparedIcons);
                Play(data.preparedSoundID);
                if (TimerImage != null) TimerImage.Visible = false;
                OnCookDone?.Invoke();
            }
        }

        private static void Play(string id)
        {
            if (!string.IsNullOrEmpty(id)) EventManager.Raise(new PlaySoundEvent(id, true, true, 1f, false, -1f, 1f, false));
        }

        private static Sprite? First(Sprite[] set) => set.Length > 0 ? set[0] : null;

        public void Reset()
        {
            data = null;
            timer = 0;
            HavePremiumIngredient = false;
            if (Icon != null) Icon.enabled = false;
            if (PremiumIndicator != null) PremiumIndicator.enabled = false;
            if (TimerImage != null) TimerImage.Visible = false;
        }
    }
}
