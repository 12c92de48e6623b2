namespace Railvault.Online;

/// <summary>Facts about the screen and the machine.</summary>
public sealed class DeviceInfo
{
    public enum FormFactor
    {
        iPhone,
        iPad,
        small,
        medium,
        large,
        iPhone5,
    }

    public enum PerformanceLevel
    {
        Low,
        Medium,
        High,
    }

    public static DeviceInfo Instance => App.Get<DeviceInfo>();

    // The window scales one virtual screen, so every desktop counts as the same large, sharp device.
    public FormFactor formFactor => FormFactor.large;
    public bool isHighres => true;
    public PerformanceLevel performanceLevel => PerformanceLevel.High;

    public static bool isKindleDevice() => false;
}
