using System.Net;

namespace Railvault.Workbench;

/// <summary>
/// The attacks on a player's word: a share taken again after its sharer said no more, or by a crowd it was never sent to; codes asked
/// for and guessed at by a stranger until the owner's own are refused; and a proof that outlives the player's newer logins.
/// </summary>
internal static class WordAttacks
{
    // The households of these attacks, 127.0.1.153 to .168, apart from the others'; and the fresh addresses of the guessers that
    // change address for each guess, in 127.42.0.0/24.
    private const int Sharer = 133;
    private const int Friend = 134;
    private const int Crowd = 136;
    private const int CrowdAddresses = 6;
    private const int Owner = 142;
    private const int Stranger = 143;
    private const int PhoneOwner = 145;
    private const int PhoneGuesser = 146;
    private const int Prover = 147;
    private const int FreshOwner = 148;

    /// <summary>What a share lets in at most, as the server allows.</summary>
    private const int MostTakersOfShare = 5;

    /// <summary>The refusal of a player's proof.</summary>
    private const int ProofRefused = 1003;

    private const string Phone = "13900139001";

    public static readonly AttackCommand.Attack[] Attacks =
    [
        new("share reuse", "a friend whom the sharer removed taking the same share again, 3 times", ShareReuse),
        new(
            "share flood",
            $"60 strangers from {CrowdAddresses} addresses taking one posted share, then the sharer's own request",
            ShareFlood
        ),
        new("reset code block", "6 code requests and 11 wrong codes for a mailbox from a stranger, then its owner's reset", ResetCodeBlock),
        new(
            "reset code from fresh addresses",
            $"{MaxCodeGuesses} wrong codes for a mailbox's live code, each from a fresh address, then the right one from another, "
                + "then its owner's reset",
            ResetCodeFromFreshAddresses
        ),
        new(
            "phone code block",
            "5 texts and 11 wrong codes at a number from a stranger holding no code, then its owner's binding",
            PhoneCodeBlock
        ),
        new(
            "proof's end",
            "a proof used after two newer logins of its player, and the newer ones after a logout, on two processes",
            ProofsEnd
        ),
    ];

    private static async Task<AttackCommand.Outcome> ShareReuse(AttackArena arena)
    {
        var (sharer, friend) = ((await arena.LogIn(Sharer))!, (await arena.LogIn(Friend))!);
        var share = await arena.ShareOf(Sharer, sharer);
        var first = await arena.TakeShare(Friend, friend, sharer.Id, share);
        await arena.Post(Sharer, "/friend/delFriend", sharer, ["userId", "targetId"], ("userId", sharer.Id), ("targetId", friend.Id));
        var again = new List<int>();
        for (var i = 0; i < 3; i++)
            again.Add(await arena.TakeShare(Friend, friend, sharer.Id, share));
        var friends = arena.Count($"SELECT COUNT(*) FROM friendships WHERE player = {sharer.Id}");
        return new AttackCommand.Outcome(
            4,
            first == 0 && again.All(code => code != 0) && friends == 0,
            $"the first take {first}, after the removal {string.Join(", ", again)}; {friends} friends of the sharer"
        );
    }

    private static async Task<AttackCommand.Outcome> ShareFlood(AttackArena arena)
    {
        var sharer = (await arena.LogIn(Sharer))!;
        var share = await arena.ShareOf(Sharer, sharer);
        var taken = 0;
        for (var i = 0; i < 60; i++)
            if (await arena.LogIn(Crowd + i % CrowdAddresses) is { } stranger)
                taken += await arena.TakeShare(Crowd + i % CrowdAddresses, stranger, sharer.Id, share) == 0 ? 1 : 0;
        var own = (await arena.LogIn(Friend))!;
        var asked = AttackArena.Code(
            await arena.Post(Sharer, "/friend/addFriend", sharer, ["userId", "targetId"], ("userId", sharer.Id), ("targetId", own.Id))
        );
        return new AttackCommand.Outcome(
            61,
            taken <= MostTakersOfShare && asked == 0,
            $"{taken} strangers let in, the sharer's own request {asked}"
        );
    }

    private static async Task<AttackCommand.Outcome> ResetCodeBlock(AttackArena arena)
    {
        var (id, mail, _) = await arena.Register(Owner, "reset", "old-horse");
        for (var i = 0; i < 6; i++)
            await arena.Account(Stranger, "RetrievePwVerificationCode", $"Mail={mail}");
        for (var i = 0; i < 11; i++)
            await arena.Account(Stranger, "RetrievePw", $"RetrievePwCode={i:D6}&Mail={mail}&Pwd=theirs");
        var asked = await arena.Account(Owner, "RetrievePwVerificationCode", $"Mail={mail}");
        var reset = await arena.Account(Owner, "RetrievePw", $"RetrievePwCode={arena.LastCode(mail)}&Mail={mail}&Pwd=new-horse");
        var isIn = (await arena.Account(Owner, "Login", $"Id={id}&Pwd=new-horse")).Length >= 32;
        return new AttackCommand.Outcome(
            17,
            asked == "0" && reset == "0" && isIn,
            $"the owner's ask {asked}, the owner's reset {reset}, the owner {(isIn ? "logs in" : "is refused")}"
        );
    }

    /// <summary>The wrong guesses that void a mailbox's codes, as the server allows, from wherever they come.</summary>
    private const int MaxCodeGuesses = 5;

    private static async Task<AttackCommand.Outcome> ResetCodeFromFreshAddresses(AttackArena arena)
    {
        var (id, mail, _) = await arena.Register(FreshOwner, "fresh", "old-horse");
        await arena.Account(FreshOwner, "RetrievePwVerificationCode", $"Mail={mail}");
        var code = int.Parse(arena.LastCode(mail), CultureInfo.InvariantCulture);
        async Task<string> Guess(int address, int guess)
        {
            using var client = SimulatedPlayer.FromAddress(new IPAddress([127, 42, 0, (byte)(1 + address)]));
            return await AttackArena.Account(client, arena.Address, "RetrievePw", $"RetrievePwCode={guess:D6}&Mail={mail}&Pwd=theirs");
        }
        for (var i = 0; i < MaxCodeGuesses; i++)
            await Guess(i, (code + 1 + i) % 1_000_000);
        // A guesser as lucky as can be, after the code has met its wrong guesses.
        var lucky = await Guess(MaxCodeGuesses, code);
        var asked = await arena.Account(FreshOwner, "RetrievePwVerificationCode", $"Mail={mail}");
        var reset = await arena.Account(FreshOwner, "RetrievePw", $"RetrievePwCode={arena.LastCode(mail)}&Mail={mail}&Pwd=new-horse");
        var isIn = (await arena.Account(FreshOwner, "Login", $"Id={id}&Pwd=new-horse")).Length >= 32;
        return new AttackCommand.Outcome(
            MaxCodeGuesses + 4,
            lucky != "0" && asked == "0" && reset == "0" && isIn,
            $"the right code after {MaxCodeGuesses} wrong ones {(lucky == "0" ? "taken: the stranger reset the password" : "refused")}, "
                + $"the owner's ask {asked}, the owner's reset {reset}, the owner {(isIn ? "logs in" : "is refused")}"
        );
    }

    private static async Task<AttackCommand.Outcome> PhoneCodeBlock(AttackArena arena)
    {
        var owner = (await arena.LogIn(PhoneOwner))!;
        async Task<int> Bind(int household, AttackArena.Player binder, string code) =>
            AttackArena.Code(
                await arena.Post(
                    household,
                    "/backup/bindPhone",
                    binder,
                    ["userid", "phone", "code"],
                    ("userid", binder.Id),
                    ("phone", Phone),
                    ("code", code)
                )
            );
        var guessers = new List<AttackArena.Player>();
        for (var i = 0; i < 5; i++)
            if (await arena.LogIn(PhoneGuesser) is { } guesser)
            {
                guessers.Add(guesser);
                await arena.Post(
                    PhoneGuesser,
                    "/backup/sendCodeMsg",
                    guesser,
                    ["userid", "phone"],
                    ("userid", guesser.Id),
                    ("phone", Phone)
                );
            }
        // The stranger's ids asked for codes of their own; the one guessing holds none for the number.
        var empty = (await arena.LogIn(PhoneGuesser))!;
        for (var i = 0; i < 11; i++)
            await Bind(PhoneGuesser, empty, $"{i:D6}");
        var sent = AttackArena.Code(
            await arena.Post(PhoneOwner, "/backup/sendCodeMsg", owner, ["userid", "phone"], ("userid", owner.Id), ("phone", Phone))
        );
        var bound = await Bind(PhoneOwner, owner, arena.LastCode(Phone));
        return new AttackCommand.Outcome(
            guessers.Count + 13,
            sent == 0 && bound == 0,
            $"the owner's text {sent}, the owner's binding {bound}"
        );
    }

    private static async Task<AttackCommand.Outcome> ProofsEnd(AttackArena arena)
    {
        var second = arena.Second();
        var (id, key) = ($"{arena.FreshId()}", Convert.ToHexStringLower(Guid.NewGuid().ToByteArray()));
        var proofs = new List<AttackArena.Player>();
        foreach (var address in new[] { arena.Address, second.Address, arena.Address })
        {
            var reply = await AttackArena.Post(
                arena.From(Prover),
                address,
                arena.Salt,
                "/platform/login",
                null,
                [],
                ("userid", id),
                ("key", key)
            );
            proofs.Add(
                new AttackArena.Player(id, AttackArena.Json(reply)?.GetProperty("data").GetProperty("access_token").GetString() ?? "")
            );
        }
        async Task<int[]> Codes(AttackArena.Player proof) =>
            await Task.WhenAll(
                new[] { arena.Address, second.Address }.Select(async address =>
                    AttackArena.Code(
                        await AttackArena.Post(
                            arena.From(Prover),
                            address,
                            arena.Salt,
                            "/friend/friendList",
                            proof,
                            ["userId"],
                            ("userId", id)
                        )
                    )
                )
            );
        // The first has ended; the one before the newest keeps a short grace, and the newest holds.
        var (first, before, newest) = (await Codes(proofs[0]), await Codes(proofs[1]), await Codes(proofs[2]));
        await AttackArena.Post(arena.From(Prover), second.Address, arena.Salt, "/platform/logout", proofs[2], ["userid"], ("userid", id));
        var (beforeOut, newestOut) = (await Codes(proofs[1]), await Codes(proofs[2]));
        var held =
            first.All(code => code == ProofRefused)
            && before.All(code => code == 0)
            && newest.All(code => code == 0)
            && beforeOut.All(code => code == ProofRefused)
            && newestOut.All(code => code == ProofRefused);
        return new AttackCommand.Outcome(
            13,
            held,
            $"the oldest {string.Join("/", first)}, the one before {string.Join("/", before)}, the newest {string.Join("/", newest)};"
                + $" after the logout {string.Join("/", beforeOut)} and {string.Join("/", newestOut)}"
        );
    }
}
