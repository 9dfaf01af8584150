Console.WriteLine("Endurra room server");
