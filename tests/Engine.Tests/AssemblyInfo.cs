// The engine keeps process-wide state (the current host, the log, the content folder, request limits), so its
// tests run one at a time in the assembly's one collection; a class with a collection of its own touches none of
// it and runs beside them.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
