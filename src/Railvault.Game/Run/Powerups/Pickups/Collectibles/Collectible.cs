using Railvault.Profile;

namespace Railvault.Run;

/// <summary>The effect of an event collectible: it books itself with whatever owns the event, then plays the pickup effect.</summary>
public abstract class Collectible : PickupEffect
{
    /// <summary>The signals by which collectibles tell the spawner that a limit has been reached.</summary>
    public sealed class Shared
    {
        public Action? checkCanSpawnActivityItem;
        public Action? checkCanSpawnYuanBao;
        public Action? checkCanSpawnHongBao;
    }

    public static Shared shared => App.Get<Shared>();

    protected static PlayerInfo Player => PlayerInfo.Instance;

    protected abstract void Book();

    protected override void Collect(CharacterPickupParticles particles)
    {
        Book();
        particles.PickedUpPowerUp();
    }

    protected void ShowTip(string text, string subtext = "")
    {
        if (IRunDisplay.OnTop() is { } screen)
            StartRoutine(screen.SetPickupTipText(text, subtext));
    }

    protected static void Announce(UIScreenController.SlideIn slideIn) => UIScreenController.Instance.QueueSlideIn(slideIn);
}
