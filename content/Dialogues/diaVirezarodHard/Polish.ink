INCLUDE CVFunctions.ink
VAR type = "Passive"

=== Interlude
SamuraiBoss_angry: Dziś w nocy to nie ja wybijam rytm.
Samurai: Mistrzu? Twój głos... to nie twój głos.
-> END

=== InterludeAlt
SamuraiBoss: Pięć razy wracałeś. To coś we mnie zaczęło cię liczyć.
Zud: Super. Teraz wirus prowadzi punktację.
-> END

=== Interlude2
SamuraiBoss: <static>Teraz jest w kodzie. Jest we wszystkim.</static>
Zud: To idziemy za nim. Licz dalej do siedmiu.
-> END

=== Interlude3
SamuraiBoss_angry: <shout>WYNOŚ SIĘ Z MOJEJ GŁOWY!</shout>
Samurai: Wytrzymaj, mistrzu. Jeszcze jedna bitwa.
-> END

=== Perfect
SamuraiBoss: Ani jednego chybionego uderzenia. Nie ma się już gdzie schować.
Samurai: Śpij teraz, mistrzu. My utrzymamy rytm.
-> END

=== GameOver0
SamuraiBoss: Noc jest długa, stażysto. Zacznij od nowa.
-> END

=== GameOver1
SamuraiBoss: <static>Siedem. Zapomniałeś o siódemce.</static>
-> END

=== GameOverClose
SamuraiBoss: Tak blisko. Prawie mnie puściło.
Samurai: Jeszcze raz, stażysto. Proszę.
-> END
