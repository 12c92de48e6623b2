namespace Railvault.Account;

// The battle mode's records. No message and no screen of this game reads or writes them; scene data may set the components.

public sealed class PlayerInfo_Net
{
    public string id = "";
    public int camp;
    public int hp;
    public string CharName = "";
    public string CharSkinName = "";
    public string Weapon = "";
    public string name = "";
    public int Score;
    public int Diescore;
    public double x;
    public double y;
    public double z;
}

public sealed class HumanInfo_Net
{
    public string id = "";
    public int isbattle;
    public int camp;
    public int hp;
    public string CharName = "";
    public string CharSkinName = "";
    public string Weapon = "";
    public string name = "";
    public int Score;
    public int Diescore;
    public double x;
    public double y;
    public double z;
    public int Meters;
}

public sealed class BulletInfo
{
    public float Bullet_Speed;
    public float Shoot_Time;
    public float Bullet_Power;
    public float Bullet_Sclae;
}

public sealed class CharDataInfo
{
    public string Name = "";
    public string Race = "";
    public int Level;
    public int Hp;
    public int PsychicPower;
    public float Power;
    public int AttackDamage;
    public float S_Defense;
    public int Defense;
    public int Strength;
    public int Wait_AT = 100;
    public int Wait_PT_AT;
    public int Wait_PTH_AT;
    public int attacktime;
    public int PT_attacktime;
    public int PTH_attacktime;
}

#pragma warning disable CS8981 // The name is the one the battle records have always had.
public sealed class dieplayer
#pragma warning restore CS8981
{
    public static dieplayer shared => App.Get<dieplayer>();

    public string name = "";
    public int camp;
    public string id = "";
    public string killerid = "";
    public int result;
    public string CharName = "";
}

/// <summary>A fighter of the battle mode as its scene's template sets it up: its clips, its card and its figures.</summary>
public sealed class CharInfo : Behaviour
{
    /// <summary>The states of the fighter's animations: in battle, in the menu, at close quarters and idle.</summary>
    public AnimatorState[] Char_A = [];
    public AnimatorState[] main = [];
    public AnimatorState[] melee = [];
    public AnimatorState[] CharFree_A = [];

    public string Name = "";
    public string Ins = "";
    public Sprite? Hand;

    /// <summary>The fighter's model.</summary>
    public Template? Template3D;
    public CharDataInfo charData = new();
    public SkillInfo[] skillInfos = [];
    public bool isOnThreeD;
    public bool isOnTwoD = true;
    public bool isComplete = true;

    public CharInfo ch() => this;
}

public sealed class SkillInfo : Behaviour
{
    public Sprite? Skills_image;
    public Sprite? Skills_Hand;
    public string Skills_name = "";
    public string Skills_ins = "";
    public float _Skills_time;
    public float skillcd;
    public CharDataInfo _skillData = new();

    public IEnumerator<Wait> UseSkill()
    {
        yield break;
    }
}

public sealed class Creat_Info : Behaviour
{
    public Func<Node>? creatObject;
    public string name = "";
    public Sprite? Bk;
}

public sealed class MapBattle : Behaviour
{
    public Vector3[] buleBirthpoint = [];
    public Vector3[] redBirthpoint = [];
}
