global using Railvault.Content;
global using Railvault.Desktop;
