// The message set of the message server: plain data, one class a wire name. This game exchanges four of them.
namespace Railvault.Account;

/// <summary>
/// The class name is the protocol: MsgBase takes protoName from it and looks incoming frames up by
/// it, case included, so a rename here changes what is sent and leaves frames with the old name
/// undecoded. Field names are likewise the JSON keys, matched by exact case.
/// </summary>
public sealed class MsgAddChar : MsgBase
{
    public string id = "";
    public string CharName = "";
    public int result;
}

public sealed class MsgAim : MsgBase
{
    /// <summary>
    /// Coordinates must be finite, since the JSON writer throws on NaN or infinity and
    /// MsgBase.Encode does not catch it.
    /// </summary>
    public float x;
    public float y;
    public float z;
    public float w;
    public string id = "";
}

public sealed class MsgBattleResult : MsgBase
{
    public int winCamp;
}

public sealed class MsgBattleTimeout : MsgBase
{
    public long time;
    public int result;
}

public sealed class MsgChar : MsgBase
{
    public int @type;
    public string char_name = "";
}

public sealed class MsgCreateRoom : MsgBase
{
    public string id = "";
    public string describe = "";
    public int maxplayer;
    public int Gamemode;
    public int roomid;
    public int result;
}

public sealed class MsgDie : MsgBase
{
    public int result;
    public float time;
    public string name = "";
    public int camp;
    public string Weapon = "";
    public string CharName = "";
    public string id = "";
    public string Killerid = "";
}

public sealed class MsgEnterRoom : MsgBase
{
    /// <summary>
    /// A number here, where many other messages carry a string id. JSON that quotes it, such as
    /// "7", fails to parse, so Decode returns null and NetClient skips the message with a warning.
    /// </summary>
    public int id;
    public int result;
}

public sealed class MsgExpliciItem : MsgBase
{
    /// <summary>
    /// The empty array covers a key that is absent from the JSON; an explicit null in the JSON
    /// still replaces it with null.
    /// </summary>
    public int[] Itemid = [];
    public int[] RandomID = [];
    public int[] result_RandomID = [];
}

public sealed class MsgFire : MsgBase
{
    public int aumo;
    public double x;
    public double y;
    public double z;
    public double ex;
    public double ey;
    public double ez;
    public int ShootMode;
    public string id = "";
}

public sealed class MsgGameChat : MsgBase
{
    public int ChatType;
    /// <summary>
    /// Upper-case Id, unlike the id of other messages: a body that spells it in lower case leaves
    /// this field empty without an error.
    /// </summary>
    public string Id = "";
    public string Name = "";
    public string Chat = "";
}

public sealed class MsgGameNotice : MsgBase
{
    public string Notice = "";
}

public sealed class MsgGetAchieve : MsgBase
{
    public int win;
    public int lost;
}

public sealed class MsgGetCreatObjcet : MsgBase
{
    public string text = "";
    public string id = "";
}

public sealed class MsgGetGameRoomInfo : MsgBase
{
    public string serverdescription = "";
    public PlayerDataInfo[] players = [];
}

public sealed class MsgGetInfo : MsgBase
{
    public string id = "";
    public string name = "";
    public int win;
    public int lost;
    public int coin;
    public int result;
}

public sealed class MsgGetName : MsgBase
{
    public string name = "";
    public string id = "";
}

/// <summary>
/// Has the same fields as MsgGetGameRoomInfo, but listeners are keyed by message name, so a
/// listener for one does not receive the other.
/// </summary>
public sealed class MsgGetRoomInfo : MsgBase
{
    public string serverdescription = "";
    public PlayerDataInfo[] players = [];
}

public sealed class MsgGetRoomList : MsgBase
{
    public RoomInfo[] rooms = [];
}

public sealed class MsgGetText : MsgBase
{
    public string text = "";
}

public sealed class Msggetversions : MsgBase
{
    public float value;
}

public sealed class MsgGlobalServer : MsgBase
{
    public string ip = "";
    public string playernub = "";
    public string serverdescription = "";
    public string serverping = "";
}

public sealed class MsgGlobalTestPlayer : MsgBase
{
    public string name = "";
    public string id = "";
    public int result;
}

public sealed class MsgGlobalWelcome : MsgBase
{
    public int key;
}

public sealed class MsgHit : MsgBase
{
    public string targetId = "";
    public float x;
    public float y;
    public float z;
    public string id = "";
    /// <summary>
    /// Whole numbers only: a value such as 12.5 makes the entire body unreadable, and the hit is
    /// dropped.
    /// </summary>
    public int hp;
    public int damage;
}

public sealed class MsgInstantiateHuman : MsgBase
{
    public string id = "";
    public string name = "";
    public int camp;
    public string CharName = "";
    public string Weapon = "";
}

public sealed class Msgisping : MsgBase
{
    public int result;
}

public sealed class MsgJoinAi : MsgBase
{
    public int ison;
    public int id;
    public int result;
}

public sealed class MsgJoinBattle : MsgBase
{
    public int result;
}

public sealed class MsgJoinLoadBattle : MsgBase
{
    public int result;
}

public sealed class MsgKick : MsgBase
{
    public int reason;
}

public sealed class MsgLeaveBattle : MsgBase
{
    public string id = "";
}

public sealed class MsgLeaveRoom : MsgBase
{
    public int result;
}

public sealed class MsgLogin : MsgBase
{
    public string id = "";
    public string pw = "";
    public string name = "";
    public int win;
    public int lost;
    public int coin;
    public int result;
}

public sealed class MsgName : MsgBase
{
    public string Name = "";
    public int result;
}

public sealed class MsgPeertopeerServer : MsgBase
{
    public int Type;
    public string PackageInfo = "";
    public string Ip = "";
    public int port;
}

public sealed class MsgPickUP : MsgBase
{
    public string PlayerId = "";
    public int Itemid;
    public int RandomID;
}

/// <summary>
/// NetClient treats this class specially: sending one resets pingAnswered, and receiving one sets
/// it and, through OnMsgPing, restarts the quiet time. With pinginterval at 2, a ping goes out
/// after more than 2 quiet seconds and the connection is given up after more than 4.
/// </summary>
public sealed class MsgPing : MsgBase
{
    /// <summary>
    /// The trailing underscore is part of the JSON key, so it has to stay.
    /// </summary>
    public string return_ = "";
}

/// <summary>
/// Adds no fields, so its body holds just the inherited protoName. It does not count as the answer
/// to a ping; that is another MsgPing.
/// </summary>
public sealed class MsgPong : MsgBase;

public sealed class MsgRegister : MsgBase
{
    public string id = "";
    public string pw = "";
    public string name = "";
    /// <summary>
    /// Zero is written out like any other value, so a request carries result 0 too, and a reply
    /// without the key also reads as 0.
    /// </summary>
    public int result;
}

public sealed class MsgResurrection : MsgBase
{
    public int result;
    public string id = "";
    public string name = "";
    public string CharName = "";
    public string CharSkinName = "";
    public string Weapon = "";
    public int camp;
}

public sealed class MsgSaveCreatObjcet : MsgBase
{
    public string text = "";
    public string id = "";
}

public sealed class MsgSaveText : MsgBase
{
    /// <summary>
    /// The frame limit bounds this text: 32767 less 2 for the name length and 11 for the name
    /// leaves 32754 bytes of JSON. Default escaping turns a Chinese character into six bytes, and a
    /// message over the limit is logged and not sent.
    /// </summary>
    public string text = "";
    public int result;
}

public sealed class Msgselect : MsgBase
{
    /// <summary>
    /// The @ is C# syntax only; the JSON key is type.
    /// </summary>
    public int @type;
    public int itemtype;
    public string item = "";
}

public sealed class MsgSeletEq : MsgBase
{
    public int id;
    public string @type = "";
}

public sealed class MsgShop : MsgBase
{
    public int coin;
    public int itemid;
    public int itemnub;
    public int itemtype;
    public int result;
}

public sealed class MsgStartBattle : MsgBase
{
    public int result;
}

public sealed class MsgSyncHuman : MsgBase
{
    /// <summary>
    /// Single precision, whereas MsgFire carries its coordinates as doubles.
    /// </summary>
    public float x;
    public float y;
    public float z;
    public float ex;
    public float ey;
    public float ez;
    public int turn;
    public string id = "";
}

public sealed class MsgTestPlayer : MsgBase
{
    public string name = "";
    public string id = "";
    public int result;
}

public sealed class MsgUseSkill : MsgBase
{
    public string id = "";
    public string charname = "";
    public int Skillnub;
}

public sealed class MsgWelcome : MsgBase
{
    public int key;
}
