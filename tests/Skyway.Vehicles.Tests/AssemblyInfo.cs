// The current car controller is process-wide, and each player car a test makes becomes it, so the tests of
// this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
