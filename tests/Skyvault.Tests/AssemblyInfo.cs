// The engine has one current runtime and the game keeps process-wide statics: tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
