using Railvault.Tests.Support;
using Railvault.Workbench;

namespace Railvault.Tests.Workbench;

public sealed class WorkbenchOptionTests
{
    [Theory]
    [InlineData("autopilot --runs -3", "--runs must be at least 1, not -3")]
    [InlineData("autopilot --seconds -5", "--seconds must be more than 0")]
    [InlineData("monkey --start notadate", "--start must be a day written as 2027-01-31")]
    [InlineData("monkey --start 9999-12-31", "--start must be a day from 2000-01-01 to 2099-12-31, not 9999-12-31")]
    [InlineData("monkey --start 0001-01-01", "--start must be a day from 2000-01-01")]
    [InlineData("tour --out /tmp --week --rotation", "--week and --rotation are rounds of their own")]
    [InlineData("tour --out /tmp --pointer --online", "--pointer and --online are rounds of their own")]
    [InlineData("monkey --minutes 0", "--minutes must be more than 0")]
    [InlineData("monkey --minutes NaN", "--minutes must be more than 0")]
    [InlineData("monkey --minutes 1e99", "--minutes must be a finite number more than 0, not Infinity")]
    [InlineData("autopilot --seconds Infinity", "--seconds must be a finite number more than 0")]
    [InlineData("sounds --out /proc/nope", "--out cannot be written")]
    [InlineData("tour --out /proc/nope --pointer", "--out cannot be written")]
    [InlineData("attack --only nosuchattack", "\"nosuchattack\"")]
    [InlineData("attack --only login nosuch", "\"nosuch\"")]
    [InlineData("attack --seconds 0", "--seconds must be at least 1")]
    [InlineData("torture --kills 0", "--kills must be at least 1, not 0")]
    [InlineData("serverbench --players 0", "--players must be from 1 to")]
    [InlineData("serverbench --burst -1", "--burst must be from 0 to")]
    [InlineData("serverbench --players 1 --rate 22000", "may offer at most 300")]
    [InlineData("serverbench --players 10 --senders 2 --rate 2000", "10 players on 2 addresses may offer at most 300")]
    public void A_value_that_makes_no_sense_is_refused_before_the_command_starts_naming_the_option(string line, string said)
    {
        var refusal = Assert.Single(WorkbenchCommand.Root().Parse(line.Split(' ')).Errors);
        Assert.Contains(said, refusal.Message);
    }

    [Theory]
    [InlineData("autopilot --runs 1 --seconds 0.5")]
    [InlineData("monkey --start 2027-01-31 --minutes 0.5")]
    [InlineData("tour --out /tmp --activities")]
    [InlineData("attack --only login forged")]
    [InlineData("torture --kills 1")]
    [InlineData("serverbench --players 1 --rate 300")]
    [InlineData("serverbench")]
    public void Values_that_make_sense_are_taken(string line) => Assert.Empty(WorkbenchCommand.Root().Parse(line.Split(' ')).Errors);

    [Fact]
    public void The_workbench_refuses_a_bad_value_in_one_line_and_fails()
    {
        using var workbench = new ChildProgram(null, "dotnet", [typeof(WorkbenchCommand).Assembly.Location, "autopilot", "--runs", "-3"]);
        var (exitCode, output, errors) = workbench.Finish();

        Assert.NotEqual(0, exitCode);
        Assert.Equal("", output.Trim());
        Assert.Equal("--runs must be at least 1, not -3.", errors.Trim());
    }
}
