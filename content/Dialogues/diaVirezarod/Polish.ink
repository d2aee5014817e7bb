INCLUDE CVFunctions.ink
VAR type = "Passive"

=== virezarod1
SamuraiBoss: Od czterdziestu lat nie śpię. Od czterdziestu lat trzymam rytm.
Samurai: Mistrzu, stażysta chce tylko uspokoić twoje serce.
SamuraiBoss_angry: Więc niech stażysta dotrzyma kroku!
-> END

=== virezarod2
SamuraiBoss: Ty też to widzisz, stażysto. Kod pod ogrodem.
Zud: To... nie jest objaw, który umiem nazwać.
-> END

=== virezarod3
SamuraiBoss: Liczy za mnie, kiedy ja nie mogę. Nie daje mi odpocząć.
Samurai: W takim razie my będziemy liczyć za ciebie, mistrzu.
-> END

=== virezarod4
SamuraiBoss_angry: <shout>DOŚĆ!</shout>
-> END

=== GameOver_WithDeaths_1
SamuraiBoss: Za wolno. Serce nie czeka na tego, kto się waha.
-> END

=== GameOver_WithDeaths_2
SamuraiBoss: Znów się chwiejesz. Licz, stażysto. Licz!
-> END

=== GameOver_WithDeaths_3
Samurai: Oddychaj z nim, nie przeciw niemu. Siedem i cios.
-> END

=== GameOver_WithDeaths_4
SamuraiBoss: Przetrwałem czterdzieści zim. Przetrwam i ciebie.
-> END

=== GameOver_WithDeaths_5
Zud: Pięć prób. On się za dobrze bawi.
SamuraiBoss_happy: Owszem.
-> END

=== GameOver_WithDeaths_10
SamuraiBoss: Dziesięć razy. Uparty. Ja też kiedyś byłem.
-> END

=== GameOver_WithDeaths_12
Samurai: Mistrzu, mógłbyś pozwolić stażyście wygrać. Tylko raz.
SamuraiBoss: Nie.
-> END

=== GameOver_WithDeaths_Max_Random_1
SamuraiBoss: Sen jest dla niezdyscyplinowanych. Wstawaj.
-> END

=== GameOver_WithDeaths_Max_Random_2
SamuraiBoss: Kwiat spada. Stażysta pada. Jeszcze raz.
-> END
