/*
 * Drives the shared NetworkCheckManager from a developer screen and shows its state. StartTest
 * hands the inputs to Initialize and then starts the checks, and StopTest ends them. Update polls
 * the monitor for the live labels, while the change label is filled from the monitor's event.
 * Controls may be unassigned: reads then fall back to another value and writes are skipped.
 */
using System.Globalization;
using Dicemoor.Engine;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.UI;

namespace VelaX;

/// <summary>Developer screen for the ping monitor: host, latency and interval in, live state out.</summary>
public sealed class SampleDemo : Component
{
    public InputField? m_inputIpAddress;
    public Slider? m_sliderLatency;
    public Slider? m_sliderInterval;
    public Label? m_latencyText, m_intervalText, m_isNetworkTestOn, m_currentLatency, m_networkText, m_internetlText, m_statusText, m_networkChangeText;
    private bool m_isTestOn;

    public bool IsTestOn => m_isTestOn;

    protected override void Start()
    {
        NetworkCheckManager.Instance.OnNetworkStateChange += OnNetworkChange;
        // Called once by hand because the listeners added below run only on a later change;
        // without it both slider labels would keep their initial text until a slider moved.
        OnSliderChanged();
        Set(m_networkChangeText, "Network Status Change");
        m_sliderLatency?.OnValueChanged.AddListener(_ => OnSliderChanged());
        m_sliderInterval?.OnValueChanged.AddListener(_ => OnSliderChanged());
    }

    protected override void Update()
    {
        var monitor = NetworkCheckManager.Instance;
        // This flag follows the buttons of this screen, not the monitor, so the stopped texts also
        // show while NetworkVerifier keeps the same monitor running.
        if (!m_isTestOn)
        {
            Set(m_isNetworkTestOn, "Network Check Utility Stoped");
            Set(m_currentLatency, "Current Latency: ");
            Set(m_networkText, "Network: ");
            Set(m_internetlText, "Internet: ");
            Set(m_statusText, "Status: ");
            return;
        }
        Set(m_isNetworkTestOn, "Network Check Utility Started");
        Set(m_currentLatency, "Current Latency: " + monitor.m_responceTime.ToString("0.000", CultureInfo.InvariantCulture));
        Set(m_networkText, "Network: " + NetworkCheckManager.isNetworkAvailable());
        Set(m_internetlText, "Internet: " + monitor.isInternetAvailable());
        Set(m_statusText, "Status: " + monitor.CurrentStatus);
    }

    private void OnNetworkChange(bool online, eInternetStatus status)
    {
        Log.Error(" OnNetworkChange ");
        Set(m_networkChangeText, "Change @: " + Clock.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture) + " Status: " + (online ? "True" : "False"));
    }

    /// <summary>
    /// Refreshes the labels only. New slider values reach the monitor at the next StartTest, and a
    /// missing slider is shown as 0.
    /// </summary>
    public void OnSliderChanged()
    {
        Set(m_latencyText, "Latency in ms: " + (m_sliderLatency?.Value ?? 0).ToString(CultureInfo.InvariantCulture));
        Set(m_intervalText, "Checking Interval in s: " + (m_sliderInterval?.Value ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The start button.</summary>
    public void StartTest()
    {
        var monitor = NetworkCheckManager.Instance;
        // An empty address or a missing control keeps the monitor's present value. Initialize
        // comes before the start so that the first ping already uses the chosen address; a check
        // that is already running picks the values up as it goes.
        monitor.Initialize(m_inputIpAddress?.Text is { Length: > 0 } host ? host : monitor.m_pingIpAddress,
            m_sliderLatency?.Value ?? monitor.m_latencyCap, m_sliderInterval?.Value ?? monitor.m_pingInterval);
        monitor.StartNetworkCheck();
        m_isTestOn = true;
    }

    /// <summary>The stop button.</summary>
    public void StopTest()
    {
        NetworkCheckManager.Instance.StopNetworkCheck();
        m_isTestOn = false;
    }

    private static void Set(Label? label, string text)
    {
        // Update calls this again and again with mostly unchanged text, so the label is written
        // only when the text differs.
        if (label != null && label.Text != text) label.Text = text;
    }
}
