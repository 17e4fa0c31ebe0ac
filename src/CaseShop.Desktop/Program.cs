using CaseShop.Desktop.Hosting;

ParentConsole.Attach();
return DesktopProgram.Run(args, Console.Out, Console.Error);
