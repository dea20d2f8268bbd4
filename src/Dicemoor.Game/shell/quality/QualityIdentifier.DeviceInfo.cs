/*
 * Holds a snapshot of the device that Init copies from the platform, for the tier classification
 * and for scene components to read. Memory stays 0 and the texts empty until Init has run, while
 * the network type is asked for anew on each read.
 */
using Dicemoor.Engine.Platform;
using EngineDevice = Dicemoor.Engine.Platform.DeviceInfo;

namespace QualityControl;

public static partial class QualityIdentifier
{
    /// <summary>The device facts the classification reads, filled from the platform.</summary>
    public class DeviceInfo
    {
        public int MemorySize;
        public float DPI;
        public string CPU = "", GPU_Short_Name = "", GPU = "", Resolution = "", OS = "", Model_No = "", OS_Detail = "", DeviceName = "", DeviceType = "";

        public string Network_Type => Application.InternetReachability switch
        {
            NetworkReachability.ReachableViaCarrierDataNetwork => "CarrierData",
            NetworkReachability.ReachableViaLocalAreaNetwork => "LocalAreaNetwork",
            _ => "NoConnectivity",
        };

        public void Init()
        {
            var d = EngineDevice.Current;
            MemorySize = d.SystemMemorySizeMB;
            DPI = 96f;
            // This is the architecture of the running process, such as "x64", not a processor
            // model.
            CPU = System.Runtime.InteropServices.RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
            // Lower case is required: the classification looks for "adreno", "mali" and the like
            // with case-sensitive searches.
            GPU = d.GraphicsDeviceName.ToLowerInvariant();
            Resolution = "H:" + d.ScreenHeight + "W:" + d.ScreenWidth;
            OS = d.OperatingSystem.ToLowerInvariant();
            Model_No = d.DeviceModel;
            OS_Detail = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "MacOSX" : "Linux";
            DeviceName = d.DeviceModel;
            DeviceType = "Desktop";
        }
    }
}
