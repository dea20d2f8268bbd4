/*
 * Cooks one whole recipe on a place and keeps its picture in step. SetData stores the recipe,
 * restarts the clock and builds the picture, Cook adds frame time and marks the recipe prepared
 * when the cooking time is reached, and Reset destroys the picture and puts a NullRecipe back. The
 * state is worked out from recipe, timer and CanOverPrepare. The recipe field must not be null,
 * since a free place is recognised by the NullRecipe type alone.
 */
using Dicemoor.Engine;
using V.Core;

namespace V.Tessarin;

public partial class RecipePreparator
{
    /// <summary>One place where a whole recipe cooks; holds a <see cref="NullRecipe"/> when free.</summary>
    [Serializable]
    public class PreparationPoint
    {
        public Transform? graphics;
        public Recipe recipe = new NullRecipe();
        public float timer;
        public VisualRecipe? visualRecipe;
        public WorldSlider? TimerImage;
        public bool CanOverPrepare;

        public Recipe Recipe => recipe;
        /// <summary>
        /// A recipe without data gets a limit that the timer cannot reach, so it does not become
        /// done.
        /// </summary>
        public float Time => recipe is NullRecipe || recipe.RecipeData == null ? float.MaxValue : recipe.RecipeData.preparationTime;
        public float BurnTime => recipe is NullRecipe || recipe.RecipeData == null ? float.MaxValue : recipe.RecipeData.overPreparationTime;
        public bool IsOccupied => recipe is not NullRecipe;
        public bool IsOverPrepared => IsOccupied && timer >= BurnTime + Time && CanOverPrepare;
        public bool IsDonePreparing => IsOccupied && timer >= Time && !IsOverPrepared;

        public void SetData(Recipe recipe)
        {
            this.recipe = recipe;
            timer = 0;
            graphics?.GameObject.SetActive(true);
            if (TimerImage != null) { TimerImage.Visible = true; TimerImage.maxValue = 1f; TimerImage.value = 0f; }
            MakePicture();
            var def = recipe.RecipeData;
            if (def != null && !string.IsNullOrEmpty(def.preparationSoundID))
                EventManager.Raise(new PlaySoundEvent(def.preparationSoundID, true, true, 1f, false, def.preparationTime, 1f, false));
        }

        private void MakePicture()
        {
            // The old picture goes first, or two would lie over each other under graphics. With no
            // template or no graphics the place has no picture.
            if (visualRecipe != null && !visualRecipe.IsDestroyed) EngineObject.DestroyImmediate(visualRecipe.GameObject);
            visualRecipe = null;
            if (recipe.PictureTemplate == null || graphics == null) return;
            var go = EngineObject.Instantiate(recipe.PictureTemplate, graphics);
            go.Transform.Position = graphics.Position;
            go.Transform.LocalRotationZ = 0;
            visualRecipe = go.GetComponent<VisualRecipe>();
            visualRecipe?.Init(recipe, false);
        }

        /// <summary>The point's cooking step with the frame time in seconds.</summary>
        public void Cook(float dt)
        {
            if (!IsOccupied || IsOverPrepared || (IsDonePreparing && !CanOverPrepare)) return;
            // Taken before the timer moves, so the done step runs only on the crossing frame: at 4
            // s to cook, 3.99 + 0.02 gives false before and true after.
            bool wasDone = IsDonePreparing;
            timer += dt;
            if (TimerImage != null) TimerImage.value = timer / recipe.RecipeData!.preparationTime;
            if (IsOverPrepared) visualRecipe?.UpdateVisuals();
            else if (IsDonePreparing && !wasDone)
            {
                // Written on the recipe object itself, so the mark outlives Reset, which only
                // swaps the object out.
                recipe.IsPrepared = true;
                if (TimerImage != null) TimerImage.Visible = false;
                if (visualRecipe != null) { visualRecipe.ClearGraphics(); visualRecipe.Init(recipe, false); }
            }
        }

        public void Reset()
        {
            graphics?.GameObject.SetActive(false);
            recipe = new NullRecipe();
            timer = 0;
            if (TimerImage != null) TimerImage.Visible = false;
            if (visualRecipe != null && !visualRecipe.IsDestroyed) EngineObject.DestroyImmediate(visualRecipe.GameObject);
            visualRecipe = null;
        }
    }
}
