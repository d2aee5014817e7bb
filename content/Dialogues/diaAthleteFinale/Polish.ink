INCLUDE CVFunctions.ink
VAR type = "Passive"

// Ostatni mecz Ruska: rozmowy między zmianami i to, co pada po każdej porażce, zależnie od taktu.

=== Before_Roof
Athlete: Trener mówi, że z kolanem koniec. Jeszcze jeden mecz i na ławkę na dobre.
Samurai: To zagrajmy go tak, jakby był pierwszy.
Zud: Na dach, oboje. Trzymajcie jego serce w rytmie.
-> END

=== Before_Storm
BrewinBarista: Niebo nad boiskiem pociemniało. Rusko, nie musisz wygrać.
Athlete: Wiem. Chcę go tylko dokończyć.
-> END

=== Ending
Athlete_happy: Ostatni aut. ...Nie bolało. Ani razu.
Samurai: Dobry mecz kończy się w rytmie.
BrewinBarista_happy: Kawa na mój koszt. Dla wszystkich.
-> END

=== GameOver_WithDeaths_1
Zud: Mirel rzuca w rytmie. Odbijaj razem z nią, nie po niej.
-> END

=== GameOver_WithDeaths_2
Athlete: To poszło w moje serce. Jeszcze raz, doktorze.
-> END

=== GameOver_WithDeaths_3
Zud: Każde pudło kija spada na Ruska. Licz kubki, stażysto.
-> END

=== GameOver_WithDeaths_Max
Zud: Oddychaj. Mecz na nas poczeka.
-> END

=== GameOver_AfterBar_99_WithDeaths_1
Athlete: Dach jest śliski. Nic mi nie jest. Jeszcze raz.
-> END

=== GameOver_AfterBar_99_WithDeaths_2
Samurai: Lato nie trwa wiecznie. Ten błąd też nie.
-> END

=== GameOver_AfterBar_99_WithDeaths_3
Zud: Melodia dachu jest długa. Trzymaj każdą nutę do końca.
-> END

=== GameOver_AfterBar_99_WithDeaths_Max
Zud: Już jesień. Zaczynamy od dachu.
-> END

=== GameOver_AfterBar_151_WithDeaths_1
BrewinBarista: Burza jest za głośna. Słuchaj moich kubków, nie grzmotów.
-> END

=== GameOver_AfterBar_151_WithDeaths_2
Athlete: Dwa auty. Mam jeszcze jeden zamach.
-> END

=== GameOver_AfterBar_151_WithDeaths_3
Zud: Piłki lecą teraz parami. Dwa sygnały, dwa zamachy.
-> END

=== GameOver_AfterBar_151_WithDeaths_Max
Zud: Burza prawie minęła. Mecz też. Jeszcze raz.
-> END

=== GameOver_AfterBar_185_WithDeaths_1
Athlete: Tak blisko. Pasek jest prawie pusty, doktorze.
-> END

=== GameOver_AfterBar_185_WithDeaths_2
Samurai: Ostatnie zmiany wymagają cierpliwości, nie siły.
-> END

=== GameOver_AfterBar_185_WithDeaths_3
Zud: Zostało sześć taktów. Każde trafienie liczy się podwójnie, każde pudło też.
-> END

=== GameOver_AfterBar_185_WithDeaths_Max
Zud: Odpocznij dłonie. Dokończymy to razem.
-> END
