INCLUDE CVFunctions.ink
VAR type = "Active"

=== Intro
Dode: Pik! Cześć! Jestem Dode, monitor pracy serca. Doktor Zud zostawił włączony komputer, więc teraz ja tu rządzę.
Dode_happy: Przed pierwszym dyżurem ustawimy dwie rzeczy: jak bardzo spóźnia się twój ekran i jak bardzo spóźnia się twój palec.
Dode: Każda maszyna trochę się spóźnia. Każdy palec też. Mierzę jedno i drugie, żeby spóźnienie było uczciwe.
-> END

=== TapSelected
Dode_happy: Ktoś tu stuka z klasą! Schludnie i elegancko. Będę nasłuchiwać chwili, w której klawisz idzie w dół.
-> END

=== SlamSelected
Dode_surprised: Ktoś tu wali z grubej rury! Proszę, delikatnie z klawiaturą doktora Zuda. Za poprzednią jeszcze spłaca raty.
-> END

=== TapSelectedEnd
Dode: Najpierw oczy. Kwadraty będą się zapalać jeden po drugim, a ja będę pikać.
-> END

=== Visual
Dode: Każdy kwadrat powinien zapalić się <color=\#928DF7>dokładnie</color> wtedy, gdy słyszysz jego piknięcie.
[DESKTOP] Dode: Jeśli światło się spóźnia, naciśnij strzałkę w lewo. Jeśli się spieszy, strzałkę w prawo.
[GAMEPAD] Dode: Jeśli światło się spóźnia, wciśnij w lewo. Jeśli się spieszy, w prawo.
Dode_happy: Kiedy kwadraty i piknięcia się zgadzają, naciśnij, żeby przejść dalej. Bez pośpiechu, pikać mogę długo.
-> END

=== VisualEnd
Dode_happy: Cudownie. Twoje oczy i uszy już się przyjaźnią.
-> END

=== Input
Dode: Teraz palec. Zapikam osiem razy, w kółko. Naciśnij na <color=\#928DF7>siódme</color> piknięcie. Tylko na siódme.
Dode: Swoją drogą, to już cała gra. Przy siódmym uderzeniu serca potrzebują pomocnej dłoni.
Dode_happy: Dziesięć naciśnięć i bez kombinowania: naciskaj, kiedy czujesz, że trzeba, a nie kiedy myślisz, że tego chcę.
-> END

=== Consistent
Dode_happy: Równo jak metronom! Zapisuję, jak naciskasz, żeby gra oceniała cię sprawiedliwie.
Dode: Doktor Zud czeka na dole. Do dzieła!
-> END

=== ConsistentS
Dode_happy: Wow. Dziesięć naciśnięć, jedno uderzenie serca. Na pewno nie jesteś maszyną, tak jak ja?
Dode: Zapisane. Doktor Zud czeka na dole. Do dzieła!
-> END

=== Inconsistent1
Dode_sad: Hmm, te naciśnięcia rozjechały się na wszystkie strony. Spokojnie, za pierwszym razem to normalne.
Dode: Słuchaj siódmego piknięcia i po prostu pozwól palcowi na nie opaść. Spróbujmy jeszcze raz.
-> END

=== Inconsistent3
Dode: Wciąż trochę chwiejnie. Nic nie szkodzi: zostawię zwykłe ustawienia, a kalibrację powtórzysz w ustawieniach, kiedy zechcesz.
Dode_happy: Doktor Zud czeka na dole. Do dzieła!
-> END

=== Start
Dode: Naciśnij spację, kiedy usłyszysz piknięcie.
-> END
