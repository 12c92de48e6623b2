/*
 * Registers the sounds of running, stumbling and riding the board, all built from Foley partials.
 * Each goes through Effect, so none of them loops or gets a room, and each lasts until its latest
 * partial ends. Left and right variants differ in pitch or in the direction of their sweep, so a
 * change to one side usually needs its match on the other. The place of a partial in its list
 * becomes its noise seed, so reordering a list changes the noise slightly.
 */
using Railvault.Presentation;
using static Railvault.Content.Sounds.Foley;
using static Railvault.Content.Sounds.Loudness;

namespace Railvault.Content.Sounds;

public sealed partial class SoundBank
{
    private void AddRunner()
    {
        Effect(SoundKeys.RunLeft, Faint, Thump(130, 0.08f), Crunch(1700, 0.08f));
        Effect(SoundKeys.RunRight, Faint, Thump(150, 0.08f), Crunch(2100, 0.08f));
        Effect(SoundKeys.SuperRunLeft, Soft, Thump(120, 0.08f), Spring((170, 300), 0.2f));
        Effect(SoundKeys.SuperRunRight, Soft, Thump(140, 0.08f), Spring((200, 350), 0.2f));
        // The brighter second crunch comes 0.03 seconds late, so that the step is heard as heel
        // and then grit rather than one hit.
        Effect(SoundKeys.GroundLeft, Faint, Crunch(1300, 0.14f), Crunch(2600, 0.08f).At(0.03f));
        Effect(SoundKeys.GroundRight, Faint, Crunch(1500, 0.14f), Crunch(3000, 0.08f).At(0.03f));
        Effect(SoundKeys.Jump, Soft, Whoosh((500, 2200), 0.26f), Pop((260, 620), 0.16f).Level(0.45f));
        Effect(SoundKeys.SuperJump, Normal, Spring((150, 760), 0.55f), Whoosh((400, 3000), 0.45f), Thump(140, 0.1f));
        // Pulsing by 0.6 dips the whoosh to 0.4 of its level 13 times a second, which gives about
        // five turns in its 0.42 seconds.
        Effect(SoundKeys.Roll, Soft, [Whoosh((1400, 350), 0.42f).Pulsing(13, 0.6f), .. Rattle(Thump(120, 0.09f).Level(0.4f), 3, 0.11f)]);
        Effect(SoundKeys.Landing, Soft, Thump(140, 0.16f), Crunch(1200, 0.13f));
        // The left dodge sweeps down and the right one up. BoardLeft and BoardRight use the same
        // two sweeps, held for 0.2 seconds.
        Effect(SoundKeys.DodgeLeft, Soft, Whoosh((2300, 700), 0.18f));
        Effect(SoundKeys.DodgeRight, Soft, Whoosh((800, 2500), 0.18f));

        Effect(SoundKeys.Stumble, Loud, Thump(190, 0.2f), Knock(420), Spring((330, 170), 0.3f).Level(0.5f).At(0.03f), Crunch(1400, 0.12f));
        Effect(SoundKeys.StumbleBush, Normal, [Whoosh((4200, 2400), 0.35f), .. Rattle(Crunch(4000, 0.07f), 8, 0.035f)]);
        Effect(SoundKeys.StumbleSide, Loud, Clang(310, 0.35f), Thump(160, 0.15f), Whoosh((3200, 1900), 0.3f).Pulsing(45, 0.8f));
        Effect(
            SoundKeys.DeathTrain,
            Loud,
            Thump(170, 0.35f),
            Crunch(900, 0.3f),
            Clang(150, 0.6f).Level(0.6f),
            Spring((520, 110), 0.6f).At(0.08f).Level(0.4f)
        );
        // The last thump, at half level and 0.17 seconds in, is heard as a bounce after the fall.
        Effect(SoundKeys.DeathBodyfall, Normal, Thump(115, 0.25f), Crunch(800, 0.2f), Thump(100, 0.14f).At(0.17f).Level(0.5f));

        Effect(SoundKeys.PaintSpray, Faint, Hiss(4200, 0.8f));
        Effect(SoundKeys.PaintSprayHigh, Faint, Hiss(6200, 0.8f));
        Effect(SoundKeys.PaintShake, Faint, [.. Rattle(Clang(2300, 0.06f), 7, 0.1f)]);
    }

    private void AddBoard()
    {
        Effect(SoundKeys.BoardLeft, Soft, Zap((420, 170), 0.22f), Whoosh((2300, 700), 0.2f));
        Effect(SoundKeys.BoardRight, Soft, Zap((180, 440), 0.22f), Whoosh((800, 2500), 0.2f));
        Effect(SoundKeys.BoardRoll, Soft, Zap((380, 90), 0.4f), Whoosh((1500, 400), 0.4f));
        Effect(SoundKeys.BoardKick, Soft, Knock(330), Crunch(2600, 0.04f), Thump(170, 0.08f));
        Effect(SoundKeys.BoardMiniKick, Faint, Knock(520), Crunch(3400, 0.03f));
        Effect(SoundKeys.BoardLong, Soft, Whoosh((600, 1800), 0.5f).Pulsing(12, 0.8f));
        Effect(SoundKeys.BoardMid, Soft, Whoosh((800, 1900), 0.3f).Pulsing(14, 0.7f));
        Effect(SoundKeys.BoardShort, Faint, Whoosh((1000, 2200), 0.15f));
        Effect(SoundKeys.BoardGrind, Soft, Clang(440, 0.3f), Whoosh((3800, 2600), 0.45f).Pulsing(52, 0.7f));
        // The two rattles run side by side for about the same time: 22 times 0.065 is 1.43
        // seconds, and 9 times 0.16 is 1.44.
        Effect(
            SoundKeys.BoardFirecrackers,
            Normal,
            [.. Rattle(Crunch(2800, 0.06f).Level(2), 22, 0.065f), .. Rattle(Thump(220, 0.07f), 9, 0.16f)]
        );
    }
}
