INCLUDE CVFunctions.ink
VAR type = "Passive"

// Nocny boss Tava: co pada po każdej przegranej, przed punktem kontrolnym i po nim.

=== GameOver_WithDeaths_1
HoodieBoyAlternate: Widzisz? Mówiłem. Nie ma czego naprawiać.
Zud: To nie diagnoza, Tavo. Jeszcze raz, stażysto.
-> END

=== GameOver_WithDeaths_2
BrewinBarista: Kiedy gra, nigdy nie gubi rytmu. Gubi go celowo.
Zud: To my trzymamy rytm za niego.
-> END

=== GameOver_WithDeaths_3
HoodieBoyAlternate: Czemu jeszcze tu jesteś? Idź do domu.
Zud: Nocny dyżur to mój dom. Jeszcze jedna próba.
-> END

=== GameOver_WithDeaths_4
BrewinBarista_sad: Zostawiłam jego kubek. Ten wyszczerbiony. Zawsze prosi o wyszczerbiony.
Zud: Zachowaj go. Znowu o niego poprosi.
-> END

=== GameOver_WithDeaths_5
Zud: Licz z riffem, stażysto, nie z jego humorem. Riff trzyma tempo. On nie.
-> END

=== GameOver_WithDeaths_6
HoodieBoyAlternate: ...Uparty jesteś, doktorku.
Zud: Twoje serce też. To dobra wiadomość.
-> END

=== GameOver_WithDeaths_Max
Zud: Oddychaj. Policz do siedmiu. Nie zostawimy tak łóżka dziewiątego.
-> END

=== GameOver_AfterBar_97_WithDeaths_1
HoodieBoyAlternate: Było blisko. ...Bliżej, niż chciałem.
BrewinBarista: Znowu gra ze mną. Nie przestawaj teraz.
-> END

=== GameOver_AfterBar_97_WithDeaths_2
Zud: Ostatni odcinek, stażysto. Oboje w jednym rytmie. Naciskaj, kiedy oni naciskają.
-> END

=== GameOver_AfterBar_97_WithDeaths_3
BrewinBarista_happy: Uśmiechnął się. Widziałeś? Tuż przed tym, jak zgasło.
Zud: Widziałem. Jeszcze raz.
-> END

=== GameOver_AfterBar_97_WithDeaths_4
HoodieBoyAlternate: Dobra. Jeszcze raz. Dla kubka.
-> END

=== GameOver_AfterBar_97_WithDeaths_5
Zud: Znasz już ten kawałek na pamięć. On też.
-> END

=== GameOver_AfterBar_97_WithDeaths_Max
Zud: Zaczniemy od ostatniego refrenu tyle razy, ile trzeba.
-> END
