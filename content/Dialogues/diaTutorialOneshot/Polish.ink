INCLUDE CVFunctions.ink
VAR type = "Active"

=== NoMusic
Veduz: Dobry wieczór. Serce Tavo ma nową sztuczkę: zmienia tempo, nikogo nie pytając.
-> END

=== OnMusic
Veduz: Najpierw podstawy. „Get, set” daje ci przerwę. Przychodzi klaśnięcie, a ty naciskasz po tej samej przerwie.
-> END

=== Nurse
~ setDialogueType("Passive")
CorvelleNurse: Get, set, klask... i naciśnij!
-> END

=== FirstHitPerfect
~ setDialogueType("Passive")
Veduz_happy: Za pierwszym razem. Popisujesz się.
-> END

=== Phase1_1Hit
~ setDialogueType("Passive")
Veduz_happy: Właśnie tak. Klaśnięcie, przerwa, naciśnięcie.
-> END

=== Phase1_2Hit
~ setDialogueType("Passive")
CorvelleNurse: Dwa.
-> END

=== Phase1_3Hit
~ setDialogueType("Passive")
CorvelleNurse: Trzy. Moje obwody są pod wrażeniem.
-> END

=== Phase1_4Hit
~ setDialogueType("Passive")
CorvelleNurse: Cztery.
-> END

=== Phase1_5Hit
~ setDialogueType("Passive")
CorvelleNurse: Pięć. Zostało jedno.
-> END

=== FirstMiss
~ setDialogueType("Passive")
Veduz: Prawie. Zapamiętaj przerwę od „get” do „set” i naciśnij tyle po klaśnięciu. Znów od odliczania.
-> END

=== FirstMissCompletely
~ setDialogueType("Passive")
Veduz: Klaśnięcie to tylko połowa. Druga połowa to twoje naciśnięcie. Odliczmy jeszcze raz.
-> END

=== FirstMissAfterMissCompletely
~ setDialogueType("Passive")
Veduz: Jest naciśnięcie! Trochę obok przerwy. Jeszcze raz od odliczania.
-> END

=== Interlude1
Veduz: Dobrze. Teraz zmienia tempo. Gdy głos powie „ready”, przerwy się skracają: jedno uderzenie zamiast dwóch.
Veduz: Gdy znów powie „get, set”, wracają do dwóch. Czternaście klaśnięć.
-> END

=== Interlude2
Veduz: Przyspieszył, zwolnił, a ty dotrzymujesz mu kroku. Prawie zawsze. Teraz jego sala.
-> END

=== Interlude2NoMisses
Veduz_happy: Czternaście na czternaście. Idź do niego, zanim znów zmieni tempo.
-> END
