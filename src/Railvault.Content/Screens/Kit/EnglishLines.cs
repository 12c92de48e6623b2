using System.Text;

namespace Railvault.Content.Screens;

/// <summary>
/// The English for the game's Chinese texts. Every label of the kit shows it beside them, or alone where no font has the glyphs.
/// The game puts some texts together from pieces and numbers, so the table holds pieces as well as whole lines.
/// </summary>
public static class EnglishLines
{
    /// <summary>Up to this font size the Chinese is as large as the English.</summary>
    private const float SmallPrint = 13;

    private static readonly ImmutableArray<(string Chinese, string English)> Table =
    [
        // Things and amounts.
        ("金币", "coins"),
        ("个金币", "coins"),
        ("个钥匙", "keys"),
        ("条钥匙", "keys"),
        ("个棘莓币", "Bramblets"),
        ("棘莓币", "Bramblets"),
        ("棘", "Bramblets"),
        ("个滑板", "boards"),
        ("10块", "10 x"),
        ("个得分倍增", "score boosters"),
        ("个超级喷射起跑", "mega headstarts"),
        ("个dode", "dode"),
        ("个vad", "vad"),
        ("局", "runs"),
        ("双倍得分", "Double score"),
        ("喷射器", "Jetpack"),
        ("宝箱", "Mystery box"),
        ("磁铁", "Magnet"),
        ("超！极跑鞋", "Super sneakers"),
        ("跳跃器", "Pogo stick"),
        ("我", "You"),
        // The numerals of the parents' gate.
        ("零", "zero"),
        ("一", "one"),
        ("二", "two"),
        ("三", "three"),
        ("四", "four"),
        ("五", "five"),
        ("六", "six"),
        ("七", "seven"),
        ("八", "eight"),
        ("九", "nine"),
        // Runs and their rewards.
        ("捡到一个红包", "You found a red envelope"),
        ("你获得了", "You got"),
        ("你获得了一个宝箱", "You got a mystery box"),
        ("dode溜完了", "You are out of dode"),
        ("vad溜完了", "You are out of vad"),
        ("今日剩余宝箱奖励", "Boxes left today"),
        ("今日剩余棘莓币奖励", "Bramblets left today"),
        ("奖励", "Reward"),
        ("棘莓币奖励", "Bramblet reward"),
        ("时间", "Time"),
        ("游戏时间", "Time"),
        ("游戏成绩", "Score"),
        ("距离", "Distance"),
        // The market.
        ("你的棘莓币不够", "Not enough Bramblets"),
        ("你的金币不够", "Not enough coins"),
        ("你的滑板不够", "Not enough boards"),
        ("你的得分倍增不够", "Not enough score boosters"),
        ("你的超级喷射起跑不够", "Not enough mega headstarts"),
        ("你的提交次数不够", "No deposits left today"),
        ("你的提取次数不够", "No withdrawals left today"),
        ("提交棘莓币成功", "Bramblets deposited"),
        ("提交棘莓币失败", "The deposit failed"),
        ("提取网络棘莓币成功", "Bramblets withdrawn"),
        ("提取网络棘莓币失败", "The withdrawal failed"),
        ("兑换失败！没有此兑换码或者已使用", "That code is unknown or already used"),
        // The account.
        ("登录成功", "You are logged in"),
        ("已注销登录", "You are logged out"),
        ("登录信息验证失败", "Wrong user name or password"),
        ("你未登录！请登录棘莓币账号", "Please log in to your Bramblet account first"),
        ("你的账号在别地登录，请重新登录", "Your account was opened elsewhere. Please log in again"),
        ("Token验证成功", "Your login is confirmed"),
        ("Token验证失败", "Your login has run out. Please log in again"),
        ("无法验证Token", "Your login could not be checked"),
        ("注册成功", "Your account is ready"),
        ("注册失败", "Could not register"),
        ("请检查邮箱或邮箱验证码是否正确", "Check the mail address and its code"),
        ("请换一个用户名", "Try another user name"),
        ("请换一个昵称", "Try another nickname"),
        ("如果以上的方法都无法注册，请重启游戏", "If nothing helps, restart the game"),
        ("没有找到对应账号", "No such account"),
        ("重置密码成功", "Your password is reset"),
        ("重置密码失败", "The password could not be reset"),
        ("验证码发送失败", "The code could not be sent"),
        // Connections.
        ("无法连接到服务器", "The server cannot be reached"),
        ("无法连接服务器，请检查手机网络，稍后重试", "The server cannot be reached. Check the network and try again later"),
        (
            "你没有联网或者你的版本不是最新版本,无法使用联网服务！请去自定义界面的左上角按钮查看最新版本",
            "You are offline or this version is old, so online services are off. The settings link to the newest version"
        ),
        ("已经在连接", "Already connecting"),
        ("连接失败或已连接", "The connection failed or is already open"),
        ("连接失败，原因", "The connection failed"),
        ("初始化中", "Starting"),
        ("初始化失败", "Could not start"),
        // Menus.
        ("提示", "Notice"),
        ("公告", "Notice"),
        ("确定", "OK"),
        ("点击继续", "Tap to continue"),
        ("参数错误", "Something went wrong"),
        ("清除数据中", "Erasing data"),
        ("切换模式中", "Switching mode"),
        ("横屏模式", "Landscape"),
        ("竖屏模式", "Portrait"),
        ("请使用竖屏模式", "Please switch to portrait"),
        ("设备信息", "Device"),
        // Punctuation.
        ("！", "!"),
        ("？", "?"),
        ("，", ","),
        ("。", "."),
        ("：", ":"),
        ("①", "1."),
        ("②", "2."),
        ("③", "3."),
    ];

    /// <summary>The text in English, or null when it has Chinese that the table lacks, as a player's name may.</summary>
    public static string? For(string text)
    {
        var english = new StringBuilder();
        var afterPiece = false;
        for (var at = 0; at < text.Length; )
        {
            var (chinese, piece) = LongestPieceAt(text, at);
            if (chinese is null && Typeface.IsHan(text[at]))
                return null;
            var next = piece ?? text[at].ToString();
            if ((afterPiece || piece is not null) && NeedsSpace(english, next[0]))
                english.Append(' ');
            english.Append(next);
            afterPiece = piece is not null || (afterPiece && text[at] == ':');
            at += chinese?.Length ?? 1;
        }
        return english.ToString();
    }

    /// <summary>
    /// What a label shows: the English first, as every other screen speaks it, and the Chinese in small print under it where there is
    /// room for another line. A label of one line shows the English alone.
    /// </summary>
    public static string Beside(Label label) => Beside(label.Text, label);

    /// <summary>The same for <paramref name="text"/>, a part of the label's own that it shows in its place.</summary>
    public static string Beside(string text, Label label)
    {
        if (For(text) is not { } english)
            return text;
        if (!Typeface.HasHan || label.Fit == TextFit.Grow || label.MaxLines == 1 || !text.Any(letter => Typeface.IsHan(letter)))
            return english;
        var chinese = ChineseLines(text);
        return label.Markup && label.FontSize > SmallPrint ? $"{english}\n[small]{chinese}[/small]" : english + "\n" + chinese;
    }

    // A line without Chinese, such as the words of a notice under its heading, reads the same above and would only be said twice.
    private static string ChineseLines(string text) =>
        string.Join('\n', text.Split('\n').Where(line => line.Any(letter => Typeface.IsHan(letter))).Select(line => line.Trim()));

    private static (string? Chinese, string? English) LongestPieceAt(string text, int at) =>
        Table.Where(row => text.AsSpan(at).StartsWith(row.Chinese)).OrderByDescending(row => row.Chinese.Length).FirstOrDefault();

    private static bool NeedsSpace(StringBuilder before, char next) =>
        before.Length > 0 && !char.IsWhiteSpace(before[^1]) && (char.IsLetterOrDigit(next) || next == '×');
}
