// The engine keeps process-wide state (the current Prefs store, Console.Error, the frame clock), so the tests of
// this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
