namespace Railvault.Content.Screens;

/// <summary>Gives a stack another longest line while the screen lies on its side.</summary>
public sealed class LandscapeWrap(Stack stack, float portrait, float landscape) : Behaviour
{
    protected override void OnEnabled() => Layout();

    protected override void Layout() => stack.Wrap = App.Screen.IsLandscape ? landscape : portrait;
}
