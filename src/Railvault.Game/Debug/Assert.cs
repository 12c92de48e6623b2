/*
 * Turns a broken expectation into a log entry and an exception. The public checks all funnel into
 * Check, the IsFalse ones with their condition negated; it returns quietly when the condition
 * holds, and otherwise logs and throws through FailAssert, so the caller's next line does not run.
 */
using System.Diagnostics.CodeAnalysis;

namespace Railvault.Debug;

/// <summary>Checks for developers: a failed one logs an error and ends the operation under way with <see cref="AssertFailedException"/>.</summary>
public static class Assert
{
    public sealed class AssertFailedException : Exception;

    public static void IsTrue(bool condition) => Check(condition, "Assert failed!", null);

    public static void IsTrue(bool condition, string message) => Check(condition, "Assert failed: " + message, null);

    public static void IsTrue(bool condition, string message, Node? context) => Check(condition, "Assert failed: " + message, context);

    public static void IsFalse(bool condition) => Check(!condition, "Assert failed!", null);

    public static void IsFalse(bool condition, string message) => Check(!condition, "Assert failed: " + message, null);

    public static void IsFalse(bool condition, string message, Node? context) => Check(!condition, "Assert failed: " + message, context);

    public static void IsNotNull(object? obj, string paramName) => IsNotNull(obj, paramName, null);

    /// <summary>
    /// paramName only feeds the message: a null obj with "track" logs "Assert failed: track is
    /// null!".
    /// </summary>
    public static void IsNotNull(object? obj, string paramName, Node? context) =>
        Check(obj is not null, "Assert failed: " + paramName + " is null!", context);

    /// <summary>A built game has no editor to pause, so this only raises.</summary>
    [DoesNotReturn]
    public static void FailAssert() => throw new AssertFailedException();

    private static void Check(bool holds, string error, Node? context)
    {
        if (holds)
            return;
        // Logged before the throw because the exception itself carries no text; a context adds its
        // node name in brackets.
        Log.Error(context is null ? error : $"{error} ({context.Name})");
        FailAssert();
    }
}
