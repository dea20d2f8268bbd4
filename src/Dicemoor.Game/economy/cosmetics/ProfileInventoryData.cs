/*
 * Holds the dice, emoji, frame and avatar now in use, plus the picture lists, as one shared object
 * that the inventory tabs write in CheckCurrentDatas. Writing CurrentFrame or ProfilePic stores
 * the value and then raises an event through CustomEventManager; a write to one of the fields
 * changes it silently.
 */
using V.Core;

/// <summary>The cosmetics in use, for everybody to read. Frame and avatar writes tell their listeners.</summary>
public sealed class ProfileInventoryData : GameSingleton<ProfileInventoryData>
{
    public CosmeticSprite? CurrentDice;
    public CosmeticSprite? CurrentEmoji;
    public int Counter = 1;
    public CosmeticSprite? currentFrame;
    public CosmeticSprite? profilePic;
    public List<CosmeticSprite> ProfilePics = new();
    public List<CosmeticSprite> SequentialProfilePics = new();
    public List<CosmeticSprite> SequentialFramesPics = new();

    public CosmeticSprite? CurrentFrame
    {
        get => currentFrame;
        set
        {
            // Stored before the event, so a listener that reads CurrentFrame back gets the new
            // value.
            currentFrame = value;
            CustomEventManager.Instance.Invoke(CustomEventManager.CustomEvents.OnUpdateFrame, new object[] { value! });
        }
    }

    public CosmeticSprite? ProfilePic
    {
        get => profilePic;
        set
        {
            profilePic = value;
            MyConsole.Log = value != null ? " Profile Pic " + value.Name : " Nullify XXXX ";
            CustomEventManager.Instance.Invoke(CustomEventManager.CustomEvents.OnUpdateAvatar, new object[] { value! });
        }
    }

    /// <summary>The avatar pictures by the number after "Avatar_", ascending; equal numbers keep list order.</summary>
    public List<CosmeticSprite> SortedPics
    {
        get
        {
            var numbered = ProfilePics.Select(p => (Pic: p, N: Number(p.Name))).ToList();
            var result = new List<CosmeticSprite>(numbered.Count);
            // A repeated number comes round again here, and the Contains test stops its pictures
            // from being added twice: 10, 2, 2 gives 2, 2, 10.
            foreach (int n in numbered.Select(x => x.N).OrderBy(x => x))
                foreach (var (pic, num) in numbered)
                    if (num == n && !result.Contains(pic)) result.Add(pic);
            return result;
        }
    }

    /// <summary>
    /// "Avatar_12" gives 12; a name that leaves no number gives int.MaxValue and so sorts last.
    /// </summary>
    private static int Number(string name) =>
        int.TryParse(name.Replace("Avatar_", ""), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n) ? n : int.MaxValue;
}
