global using Railvault.Content;
global using Railvault.Desktop;
global using Railvault.Tests.Support;
