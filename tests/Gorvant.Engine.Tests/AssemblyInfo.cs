// Every test drives the one running game and the process-wide log, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
