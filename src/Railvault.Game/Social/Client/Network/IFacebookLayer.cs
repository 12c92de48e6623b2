namespace Railvault.Social;

/// <summary>
/// What lies behind a <see cref="FacebookSession"/>: the network's own session. Each call only starts; the answers come back later
/// through the session's three message methods.
/// </summary>
public interface IFacebookLayer
{
    bool _IsSupported();
    bool _Init(FacebookSession session, string permissions, string defaultAudience);
    void _SetLoggingLevel(FacebookLogLevel level);
    bool _OpenForRead();
    void _Close(bool clearToken);

    /// <summary>A state's name; empty before the layer knows one.</summary>
    string _GetState();
    string _GetAccessToken();
    long _GetExpirationDate();
    string _GetLoginType();
    string _GetPermissions();
    bool _RequestNewReadPermissions(string permissions);
    bool _RequestNewPublishPermissions(string permissions, string defaultAudience);
    bool _ShowDialog(string action, string paramsJSON, int cookie);
    bool _GraphRequest(string graphPath, string paramsJSON, string httpMethod, int cookie);
    string _GetAndroidKeyHash();
    void _Test();
}
