/*
 * Plain holders for the parsed version file and for the maker-side configuration block; AdsConfig
 * starts as an object with zero and false values, so the default Data that GetVelaData falls back
 * to can be read at once.
 */
namespace VelaX;

public sealed partial class GameData
{
    public sealed class VersionFileData
    {
        public List<File> files = new();
    }

    public sealed class File
    {
        public int id;
        public string fileNameWithExtention = "";
        public string sunDirectory = "";
        public double version;
        public string Data = "";
    }

    public sealed class ConfigData
    {
        public Data? data;
    }

    public sealed class Data
    {
        public AdsConfig AdsConfig = new();
    }

    public sealed class AdsConfig
    {
        public int launchDelay;
        public int delayBetweenTwoAds;
        public int delayAfterRewarded;
        public bool isPayingUser;
        public bool isActive;
    }
}
