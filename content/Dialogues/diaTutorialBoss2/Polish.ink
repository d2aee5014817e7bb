INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: O, znowu ty! Szybka powtórka przed wielką nocą. Bez slajdów, obiecuję.
-> END

=== OnMusic
Zud: Klaśnięcie, przerwa i twoje naciśnięcie. „Get, set” mówi, jak długa jest przerwa. Sześć klaśnięć i koniec.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get, set... klask. Naciśnij po tej samej przerwie!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: Nadal to masz! Jeszcze pięć.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud: No i jest. Jeszcze pięć.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Dwa.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Trzy.
-> END

=== Phase1_3Hit_2p
~ setDialogueType("Passive")
CorvelleNurse: Trzy. Graczu 2, pacjent jest teraz twój!
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Cztery.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Pięć. Ostatnie.
-> END

=== Interlude2
Zud: Sześć! Trochę się chwiało, ale dasz radę. Chyba. Ruszaj.
-> END

=== Interlude2NoMisses
Zud_happy: Sześć czystych klaśnięć. Miałem gotową przemowę na wypadek pomyłki. Teraz nigdy jej nie wygłoszę.
-> END
