Console.WriteLine("Endurra");
