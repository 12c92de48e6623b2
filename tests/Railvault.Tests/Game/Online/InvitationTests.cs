using Railvault.Online;

namespace Railvault.Tests.Online;

public sealed class InvitationTests
{
    [Theory]
    [InlineData("12345678.1767139200.3f0c9a", 12345678)]
    [InlineData("12345678", null)]
    [InlineData("12345678.1767139200", null)]
    [InlineData("12345678.1767139200.3F0C9A", null)]
    [InlineData("0.1767139200.3f0c9a", null)]
    [InlineData("-5.1767139200.3f0c9a", null)]
    [InlineData("12345678.17x7139200.3f0c9a", null)]
    [InlineData("", null)]
    public void An_invitations_code_is_its_senders_share_and_a_bare_id_is_none(string code, int? sender) =>
        Assert.Equal(sender, Invitation.Parse(code)?.Sender);
}
