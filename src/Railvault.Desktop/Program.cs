/*
 * Parses the arguments, plays unless they are wrong, and exits with the result.
 */
using Railvault.Desktop;

return PlayOptions.Command(GameSession.Play).Parse(args).Invoke();
