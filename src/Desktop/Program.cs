Console.WriteLine("TurfRun");
