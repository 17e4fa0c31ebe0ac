/*
 * Prepares the process, then exits with the code DesktopProgram.Run returns.
 */
using CaseShop.Desktop.Hosting;

NativeHeap.LimitArenas();
// Must precede the first read of Console.Out, which caches its writer.
ParentConsole.Attach();
return DesktopProgram.Run(args, Console.Out, Console.Error);
