// The engine and the rules live in statics, so a process runs one game at a time. test.sh runs several processes side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
