Console.WriteLine("Skyway");
return 0;
