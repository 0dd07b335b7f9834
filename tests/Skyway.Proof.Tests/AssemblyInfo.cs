// The game's process-wide values (the current car controller, the race's instances) are shared by
// every test in this assembly, so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
