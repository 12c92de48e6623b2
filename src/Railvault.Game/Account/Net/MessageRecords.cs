namespace Railvault.Account;

/// <summary>One player of a room, as room messages carry it.</summary>
public sealed class PlayerDataInfo
{
    public string id = "";
    public string name = "";
    public int camp;
    public int win;
    public int lost;
    public int isOwner;
    public int roomNum;
    public int roomid;
}

/// <summary>One room of the room list.</summary>
public sealed class RoomInfo
{
    public int id;
    public int count;
    public string describe = "";
    public int gamemode;
    public int maxplayer;
    public int status;
}
