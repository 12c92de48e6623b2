using Railvault.Online;

namespace Railvault.Social;

/// <summary>Opens the platform's view of the friends the player has invited; where the platform has none, the button is not shown.</summary>
public sealed class FacebookInviteButton : Behaviour
{
    public Label? _inviteFriends { get; init; }

    protected override void OnCreated()
    {
        _inviteFriends?.Text = Strings.Get(StringID.INVITEZORVICFRIENDS);
        if (Node.Get<HitArea>() is { } area)
            area.Clicked += OnClick;
    }

    protected override void OnEnabled()
    {
        if (!Nimbro.hasInvitedFriendsView)
            Node.ActiveSelf = false;
    }

    public static void OnClick() => Nimbro.showInvitedFriendsView();
}
