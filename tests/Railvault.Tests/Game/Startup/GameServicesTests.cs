/*
 * Checks on a bare TestApp that Globals takes its answers from the running app: the picture folder
 * lies under the app's data folder, and the login state follows the social client's fbState.
 */
using Railvault.Core;
using Railvault.Social;
using Railvault.Tests.Support;

namespace Railvault.Tests.Startup;

public sealed class GameServicesTests
{
    [Fact]
    public void The_shared_questions_are_answered_by_the_device_and_the_social_client_of_the_app()
    {
        using var app = new TestApp();

        Assert.True(Globals.hasSIM());
        Assert.Equal(Path.Combine(App.DataFolder, "rv", "pictures") + "/", Globals.BaseAdUrl());
        Assert.Equal(Globals.LogInState.Offline, Globals.GetLoginState());
        SocialManager.instance.fbState = SocialManager.FacebookState.LoggedIn;
        Assert.Equal(Globals.LogInState.Facebook, Globals.GetLoginState());
    }
}
