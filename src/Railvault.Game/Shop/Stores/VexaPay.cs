namespace Railvault.Shop;

// The names of the publisher's own payment binding, which has nothing to do on any platform that the game runs on.
public sealed class VexaPayBinding : Behaviour;

public sealed class VexaPayForiOSCenter;

public sealed class VexaPayForiOSManager : Behaviour;
