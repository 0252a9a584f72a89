// The engine has one current runtime and the game keeps process-wide statics: tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
// The game runs on Linux desktops; tests use its file modes and run the game as another user.
[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]
