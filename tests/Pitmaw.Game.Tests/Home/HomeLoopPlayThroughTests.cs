using Pitmaw.Home;
