// The engine keeps its running host in a static and the game its singletons and shared flags, so tests that build
// hosts run one at a time in the assembly's one collection; the window and sound checks run the game in a child
// process, touch nothing of this one, and each run in a collection of their own beside the others.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
