INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Zud: O, stażysta! Dzisiejszy pacjent to Tavo. Jego serce nie bije siedem razy pod rząd: klaszcze raz i czeka na ciebie.
Zud: Napisałem o tym czterdzieści stron. Dostaniesz wersję skróconą.
-> END

=== OnMusic
Zud: Oto on. Głos mówi „get, set”: ta przerwa to cała lekcja. Po klaśnięciu odczekaj tyle samo i naciśnij.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get... set... klask! I po tej samej przerwie: naciśnij!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Zud_happy: Za pierwszym razem! Dopiszę cię do przypisów.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Zud_happy: No właśnie! Klaśnięcie, przerwa, naciśnięcie.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Dwa.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Trzy. Połowa.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Cztery.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Pięć. Jeszcze jedno!
-> END

=== FirstMiss
~ setDialogueType("Passive")
Zud: Blisko! Przerwa po klaśnięciu jest taka jak od „get” do „set”. Odliczamy jeszcze raz.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Zud: Klaśnięcie zostało bez odpowiedzi. Odczekaj tyle, co od „get” do „set”, i naciśnij. Znów od odliczania.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Zud: Wreszcie naciśnięcie! Tylko przerwa trochę nie ta. Jeszcze raz od odliczania.
-> END

=== Interlude1
Zud_happy: Sześć na sześć! Teraz cztery klaśnięcia w takcie, a dwa z nich idą przez rząd trochę wolniej.
Zud: Nie zgaduj. Patrz, jak fala biegnie po rzędzie, i naciśnij, gdy dotrze do końca.
-> END

=== Interlude2
Zud: Gotowe! Parę uciekło, ale serce Tavo trzyma rytm. Jego sala czeka.
-> END

=== Interlude2NoMisses
Zud_happy: Ani jednej pomyłki! Muszę napisać drugi artykuł. Idź, Tavo czeka.
-> END
