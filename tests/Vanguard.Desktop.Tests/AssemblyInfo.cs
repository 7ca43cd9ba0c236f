// The lock and process tests share the operating system's view of files and processes; one at a time keeps them plain.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
