INCLUDE CVFunctions.ink
VAR type = "Active"
VAR feedback = "Perfect"
VAR mistakeCount = 0
VAR veduzStays = false

// ---------------------------------------------------------------------------------------------------------------
// The first night: the intern reaches the ward.

=== OpeningCredsIntro
Zud: Dobra robota, stażysto. Rolnik wrócił do domu ze spokojnym sercem.
Zud: Pierwszy pacjent za tobą, a ty wciąż żyjesz. To już lepiej niż dwoje poprzednich stażystów.
{feedback:
- "VeryEarly": Zud: A przy okazji: naciskasz trochę za <bold>wcześnie</bold>. Serca nie lubią pośpiechu.
- "SlightlyEarly": Zud: Tu i ówdzie odrobinę za wcześnie. Jeden nocny dyżur i przejdzie.
- "SlightlyLate": Zud: Tu i ówdzie odrobinę za późno. Jeden nocny dyżur i przejdzie.
- "VeryLate": Zud: A przy okazji: naciskasz trochę za <bold>późno</bold>. Serca nie lubią czekać.
- "Missed": Zud: A przy okazji: kilka uderzeń ci uciekło. Serce na nikogo nie czeka.
- else: Zud_happy: I trafiasz czysto. Podejrzanie czysto.
}
Zud: To główny oddział. Każde serce tutaj chodzi według własnego zegara.
Zud: W lewo i w prawo chodzisz między łóżkami. Naciśnij, by otworzyć monitor pacjenta.
Zud_happy: Pierwsze łóżko: szermierz. Czeka na ciebie, bardzo grzecznie.
-> END

=== Headache
~ setDialogueType("Passive")
Zud_surprised: Stażysto! Przestań tak krążyć!
Zud: Wydepczesz rowek w podłodze, a dopiero co kazałem ją umyć.
-> END

=== MashingLockedLevel
Zud_angry: Ten pacjent nie jest jeszcze na ciebie gotowy.
Zud: Mocniejsze naciskanie go nie przyspieszy. Sprawdzałem. Wiele razy.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act one: the main ward.

=== Level_DojoTechno_New
Samurai: Doktorze. Moje serce uderza za każdym razem, gdy uderza mój miecz.
Samurai: A miecz jest bardzo szybki. Martwię się.
Zud: Spokojnie. Odliczymy to razem.
-> END

=== Level_DojoTechno_Passed
Samurai_happy: Moje ostrze i moje serce znów są zgodne. Kłaniam się.
Zud: On się kłania każdemu. Ale weź ten ukłon, jest porządny.
{mistakeCount > 0:
    Samurai: Chybione uderzenia: {mistakeCount}. Prawdziwy uczeń liczy swoje porażki.
    Zud: On to mówi życzliwie. Chyba.
}
-> END

=== Level_RaroveduZizedez_New
Zud: Szermierz wciąż nie śpi. Trenuje nocą, „gdy cienie nie patrzą”.
Samurai: Przeciąłem cztery świece i jedną zasłonę.
-> END

=== Level_RaroveduZizedez_Passed
Samurai_happy: Teraz zasnę jak ostrze w pochwie.
Zud: A zasłonę doliczymy mu do rachunku.
-> END

=== Level_Intimate_New
Girl: Cześć! Jestem Zeveve. To jest Denno. Spadł z drabinek.
Boy: Nie spadłem. Ja tylko... wcześniej wylądowałem.
Zud: Jego serce gubi rytm, ilekroć ona się odzywa. Zobaczmy, czemu.
Zud: To znaczy, udawajmy, że jeszcze nie wiemy, czemu.
-> END

=== Level_Intimate_Passed
Girl_happy: Jego serce już jest normalne! Patrz, Denno, normalne!
Boy_surprised: ...Właśnie znowu podskoczyło.
Zud: Na to nie ma lekarstwa. Następne łóżko.
-> END

=== Level_IntimateH_New
Zud: Denno wisi na oddziałowym telefonie. Z Zeveve. O tej porze.
Boy: Nie, TY się pierwsza rozłącz.
-> END

=== Level_IntimateH_Passed
Boy_happy: Powiedziała mi dobranoc dwa razy.
Zud: Dwa razy dobranoc. W jego wieku to właściwie ślub.
-> END

=== Level_DojoVirezarod_New
Samurai: Doktorze. Mój stary mistrz leży obok. Nie spał od czterdziestu lat.
SamuraiBoss: Sen jest dla niezdyscyplinowanych.
Zud: Sen jest dla wszystkich. Poza tym jego serce bije w trzech tempach naraz.
Zud: Uważaj na niego. On oddaje ciosy.
-> END

=== Level_DojoVirezarod_Passed
SamuraiBoss: Hm. Uczeń mojego ucznia ma pewną rękę.
SamuraiBoss_happy: Może dziś w nocy zamknę jedno oko. Tylko jedno.
Zud: U niego to znaczy „tak”.
Zud: Dobra robota. Oddział SVT na górze już otwarty. Tam serca pędzą.
-> END

=== Level_VirezarodHard_New
Zud: Virezarod znowu ma oboje oczu otwarte. Robi pompki na korytarzu.
SamuraiBossAlt: Mistrz trenuje nocą. Chodź, stażysto. Jeszcze raz.
-> END

=== Level_VirezarodHard_Passed
SamuraiBossAlt: ...Dość. Wygrana twoja. Położę się.
SamuraiBossAlt_happy: Obudź mnie za kolejne czterdzieści lat.
Zud: Śpi. Naprawdę śpi. Zapisz godzinę.
Zud: Stażysto, na razie to był twój ostatni pacjent na tym oddziale.
Zud: Po drugiej stronie dziedzińca otwierają nowe skrzydło. Opowiem ci po drodze.
DOTHIS
~ doAct5Intro()
-> END

=== Level_LanternFeast_New
GirlCNY: Szczęśliwego Nowego Roku! Mamy lampiony dla całego oddziału!
BoyTangzhuang: Niosłem jedenaście.
Zud: Cudownie. Tylko z dala od tlenu, proszę.
-> END

=== Level_LanternFeast_Passed
GirlCNY_happy: To był najlepszy Nowy Rok w historii szpitali!
BoyTangzhuang: To mój jedyny Nowy Rok w szpitalu.
Zud: Czyli zarazem najgorszy. Gratuluję obu.
-> END

=== Level_Halloween_New
SamuraiPirate: Doktorze. Zostałem piratem.
Zud: To przebranie.
SamuraiPirate: Szermierz nic nie robi połowicznie. Zostałem również piratem.
-> END

=== Level_Halloween_Passed
SamuraiPirate_happy: Statek ocalony. Cukierek albo psikus.
Zud: Słodyczy na oddziale nie trzymamy. Masz, szpatułka do języka.
SamuraiPirate: Przyjmuję twój skarb.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act two: the SVT ward.

=== Level_Duza_New
HoodieBoy: Hej. Doktorze. Szybkie pytanie. Ile kaw to za dużo?
Zud: A ile wypiłeś?
HoodieBoy: Dzisiaj czy dziś rano?
-> END

=== Level_Duza_Passed
HoodieBoy_happy: Dobra, już spokojniej. Znowu słyszę tę piosenkę w głowie.
Zud: Jaką piosenkę?
HoodieBoy: Moją. Nie jest skończona. Żadna nie jest.
-> END

=== Level_Offhand_New
Zud: Tavo znowu ma kaptur na głowie. To nigdy nie wróży dobrze.
HoodieBoyAlternate: Kiepski koncert. Przyszły trzy osoby. W tym barman.
-> END

=== Level_Offhand_Passed
HoodieBoyAlternate_happy: Za to barman bił brawo. Głośno, jak na jednego gościa.
Zud: I to jest podejście. A teraz spać.
-> END

=== Level_SVT_New
HoodieBoy: Doktorze, znowu pędzi. Za szybko, żeby za nim nadążyć.
Zud: To częstoskurcz nadkomorowy. Serce idzie na skróty.
Zud: Mógłbym ci szczegółowo objaśnić drogi przewodzenia. Mam schematy.
HoodieBoy: Proszę, nie.
-> END

=== Level_SVT_Passed
HoodieBoy_happy: O to chodzi. To jest to tempo. Dzięki, doktorze.
Zud_happy: Zostawię ci schematy przy łóżku. Gdybyś zmienił zdanie.
-> END

=== Level_Unreachable_New
Zud: Tavo wisi na telefonie. Od dwóch godzin czeka na połączenie.
HoodieBoyBlue: To wytwórnia. Uwielbiają moje demo. Chyba.
-> END

=== Level_Unreachable_Passed
HoodieBoyBlue_happy: Odebrali! Zapytali „kto mówi?”, to już jakiś początek.
Zud: Tak zaczyna się każda kariera.
-> END

=== Level_Brewin_New
BrewinBarista: Nie jestem pacjentką. Przyniosłam kawę dla łóżka numer cztery.
Zud: Taca ci się trzęsie.
BrewinBarista: To przez czternastogodzinną zmianę.
Zud: Siadaj. Teraz jesteś pacjentką.
-> END

=== Level_Brewin_Passed
BrewinBarista_happy: Dobra. Lepiej. Znowu czuję ręce.
BrewinBarista: Nikomu ani słowa. Zwłaszcza mojemu kierownikowi.
-> END

=== Level_Pomeranian_New
BrewinBarista: Nocna zmiana w kawiarni. Na zewnątrz pies szczeka dokładnie w rytm mojego serca.
Zud: Na taką diagnozę nie mam formularza.
-> END

=== Level_Pomeranian_Passed
BrewinBarista_happy: Pies zasnął. Mój kierownik też. Najlepsza noc od lat.
-> END

=== Level_TideLullaby_New
Zud: Tavo i Mirel leżą teraz obok siebie. Rozmawiają cały wieczór.
HoodieBoy: Ona lubi te same piosenki co ja. Te smutne.
BrewinBarista: On nuci, kiedy się denerwuje. Nie jest to okropne.
-> END

=== Level_TideLullaby_Passed
BrewinBarista_happy: Śpi. Zasnął w pół zdania.
BrewinBarista: Chyba o mnie. Dokończy jutro.
-> END

=== Level_TideLullabyH_New
Zud: Znowu Tavo i Mirel. Podają sobie liściki między łóżkami.
Zud: Czytam je stąd. Są głównie o kanapkach.
-> END

=== Level_TideLullabyH_Passed
HoodieBoy_happy: Narysowała kanapkę z serduszkiem.
Zud: Powieś to na ścianie. Nic romantyczniejszego na tym oddziale nie ma.
-> END

=== Level_Murmurs_New
HoodieBoy: Doktorze, napisałem piosenkę dla Mirel. Mogę ją zagrać na oddziale?
Zud: Cicho.
HoodieBoy: To cicha piosenka. O tym, że nie umie się czegoś powiedzieć.
-> END

=== Level_Murmurs_Passed
BrewinBarista_happy: ...Dobra, to było ładne. Nie każ mi tego powtarzać.
HoodieBoy_happy: Powiedziała to raz! To pierwszy raz!
-> END

=== Level_Boss2_New
Zud: Tavo gra dziś prawdziwy koncert. Ten duży. Jego serce to zauważyło.
HoodieBoy: A jak mnie zatka? Jak zagram nie tę piosenkę? Jak nikt nie przyjdzie?
BrewinBarista: Ja przyjdę. To już jedna osoba.
-> END

=== Level_Boss2_Passed
HoodieBoy_happy: Zagrałem cały set. Nikt niczym nie rzucał!
BrewinBarista_happy: Ktoś rzucił kwiaty. To byłam ja.
Zud: Na głównym oddziale są nowi pacjenci. A w piwnicy ktoś się napracował.
-> END

=== Level_Bitterness_New
Zud: Stażysto. Tavo wrócił. Łóżko dziewiąte, ciemny koniec oddziału.
Zud: Nie chce ze mną rozmawiać. Z Mirel też nie.
HoodieBoyAlternate: Nie ma o czym gadać. To tylko serce. Napraw albo nie.
-> END

=== Level_Bitterness_Passed
HoodieBoyAlternate: ...Sorry, doktorze. Wściekałem się na nie tych ludzi.
HoodieBoyAlternate: Mirel przysłała kanapkę. Z serduszkiem. Serduszko zjadłem pierwsze.
Zud: To dobry znak. Medycznie.
-> END

// ---------------------------------------------------------------------------------------------------------------
// The basement: guests and extras.

=== Level_BeansLeap_New
Zud: Ktoś zostawił strąk fasoli na komputerze w piwnicy.
Zud: Mają tętno. Wszystkie trzy. Przestałem zadawać pytania.
-> END

=== Level_BeansLeap_Passed
Zud_happy: Wszystkie trzy fasolki stabilne. Zapiszę je pod „inne”.
-> END

=== Level_DazeZodAvodu_New
Irsa: Na mecie skręciliśmy nie tam i wylądowaliśmy w waszej piwnicy.
Noll: Jestem żarówką. Mam też serce. Nie pytaj jak.
-> END

=== Level_DazeZodAvodu_Passed
Irsa_happy: Silnik znowu mruczy. No, mój. Auto dalej jest w częściach.
Noll_happy: Ja naprawię auto. Ty naprawiasz serca. Uczciwa wymiana.
-> END

=== Level_Fizzwire_New
Dumo: Przepraszam. Jestem muchomorem i świecę mocniej niż zwykle.
Sefa: Nic mu nie jest. Ja jestem wiedźmą. Przyszłam tylko po olej do latarni.
-> END

=== Level_Fizzwire_Passed
Dumo_happy: Świecę już normalnie. Dziękuję.
Sefa: Szkoda. Tak dobrze się przy nim czytało.
-> END

=== Level_Ironclef_New
Beat: JESTEŚMY IRONCLEF.
Ulmo: Graliśmy w zbrojach. Nie da się ich zdjąć. Serca strasznie tu dudnią.
Zud: Pójdę po otwieracz do puszek.
-> END

=== Level_Ironclef_Passed
Beat_happy: NASZE SERCA BIJĄ W RYTM, A ZBROJE WCIĄŻ SĄ NA NAS.
Zud: Połowiczny sukces. Biorę.
-> END

=== Level_Prismhold_New
Yarrow: Wybaczcie poroże. Księżniczka potrzebuje lekarza.
Pemma: Moje serce dźwięczy jak szkło. Wszystko w moim zamku tak dźwięczy.
-> END

=== Level_Prismhold_Passed
Pemma_happy: Już nie dzwoni. Po prostu bije. Jakie to dziwne i piękne.
Yarrow_happy: Posadzę coś na waszym oddziale. Coś, co nie gryzie.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act three: back on the main ward.

=== Level_Garden_New
Farmer: Panie doktorze! Przyniosłem ptaki. Śpiewają, kiedy serce mi wariuje.
Zud: A wariuje?
Farmer: No przecież śpiewają, nie?
-> END

=== Level_Garden_Passed
Farmer_happy: Słyszy pan? Cisza. Ptaki poszły spać.
Zud: Proszę je zabrać do domu, zanim znajdzie je oddziałowa.
-> END

=== Level_Lounge_New
Zud: Rolnik nie może spać. Mówi, że bez krów w szpitalu jest za cicho.
FarmerAlternate: Próbowałem liczyć owce. Ale ja mam tylko krowy.
-> END

=== Level_Lounge_Passed
FarmerAlternate_happy: Naliczyłem czterysta krów. Koguta przespałem.
-> END

=== Level_Classy_New
MrHalvek: Dobry wieczór, młody doktorze. Halvek. Żonaty od pół wieku, lat siedemdziesiąt dziewięć.
MrHalvek: Moje serce zaczęło tańczyć beze mnie. Wielce niestosowne.
-> END

=== Level_Classy_Passed
MrHalvek_happy: Wyśmienicie. Znów trzyma krok. Jestem panu winien taniec.
Zud: Nie trzeba.
MrHalvek: Nalegam. Później. Kiedy biodro pozwoli.
-> END

=== Level_ClassyH_New
Zud: Pan Halvek kładzie się spać w najlepszym garniturze. Dżentelmen jest zawsze gotów.
MrHalvek: Gotów na co, tego nie powiem.
-> END

=== Level_ClassyH_Passed
MrHalvek_happy: Znakomicie. Prześpię się w marynarce, a krawat zostawię na rano.
-> END

=== Level_DizudezAzer_New
MrsHalvek: Tu pan jest. Jestem jego żoną. Zapomina o mnie wspomnieć, ale nigdy o mnie nie zapomina.
MrHalvek: Nasze serca biją razem, rozumie pan. Dziś nie.
Zud: To przywrócimy je do wspólnego kroku.
-> END

=== Level_DizudezAzer_Passed
MrsHalvek_happy: Posłuchaj, kochanie. Znowu razem.
MrHalvek_happy: Jak przy pierwszym tańcu. Wtedy też nadepnęłaś mi na stopę.
Zud: Stażysto... czy ktoś dziś widział Veduz? W jej gabinecie świeci się światło. Jak zawsze.
-> END

=== Level_DizudezAzerH_New
Zud: Halvekowie kłócą się, kto chrapie. Ich serca też się kłócą.
MrsHalvek: On chrapie w rytmie walca.
-> END

=== Level_DizudezAzerH_Passed
MrsHalvek_happy: Znowu chrapie. W rytmie walca. Brakowało mi tego.
-> END

=== Level_Razizu_New
Zud: Stażysto, chodzi o Veduz. Zasnęła nad kartą pacjenta, a jej serce...
Zud: Robi wszystko naraz. Ona jest na dyżurze od trzech dni.
Veduz: Nic mi nie jest. Tylko daję odpocząć oczom. I sercu. Na chwilę.
-> END

=== Level_Razizu_Passed
Veduz_sad: ...No dobrze. Słyszałam. Jednak coś mi jest.
Zud: Idziesz do domu. Dziś w nocy. Zalecenie lekarza.
Veduz: To ja jestem lekarzem.
Zud: To tym bardziej powinnaś wiedzieć. Zrób chociaż przerwę.
Veduz: Dobrze. Wezmę coś z automatu. Coś małego.
DOTHIS
~ moveVeduzToVendingMachine()
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act four: the train.

=== Level_Heldbeats_New
MrsHalvek: Pojechałam pociągiem go odwiedzić, a pociąg postanowił odwiedzić moje serce.
Zud: Wagon podskakuje na każdym podkładzie. Pani serce je liczy.
-> END

=== Level_Heldbeats_Passed
MrsHalvek_happy: Już lepiej. Usiądę przy oknie i będę liczyć krowy.
-> END

=== Level_Rollerdisco_New
Zud: Pani Halvek znalazła wagon dyskotekowy w nocnym pociągu.
MrsHalvek: Niech pan nie mówi mężowi. Będzie chciał przyjść.
-> END

=== Level_Rollerdisco_Passed
MrsHalvek_happy: Tak nie tańczyłam od wojny. Obojętnie której.
-> END

=== Level_Invisible_New
Girl: Serce Denna nie podskakuje, kiedy mnie nie widzi. No to się chowam!
Boy: Gdzie jesteś?
Girl: O to właśnie chodzi!
-> END

=== Level_Invisible_Passed
Boy_happy: Znalazłem ją. Serce mi podskoczyło. Nic nie szkodzi. Teraz to lubię.
-> END

=== Level_InvisibleH_New
Zud: Zeveve i Denno bawią się w chowanego w jadącym pociągu. W nocy.
Zud: Pragnę oficjalnie wyrazić dezaprobatę.
-> END

=== Level_InvisibleH_Passed
Girl_happy: Denno wygrał! Znalazł mnie na półce na bagaże.
Zud: Proszę, nie chowajcie się na półce na bagaże.
-> END

=== Level_Pianola_New
Miner: Doktorze. Niech lampa się pali. Nie ufam wnętrzom.
Miner: W sąsiednim wagonie jest pianino, które gra samo. Moje serce za nim idzie.
-> END

=== Level_Pianola_Passed
Miner_happy: Serce wróciło do rytmu kilofa. Równo. Dobrze.
Miner: Lampa zostaje zapalona.
-> END

=== Level_PianolaH_New
Zud: Pianino gra samo w ciemności. Górnik wtóruje mu sercem.
Miner: Ono zaczęło.
-> END

=== Level_PianolaH_Passed
Miner_happy: Pianino przegrało. Niech mu pan nie mówi.
-> END

=== Level_Acquainted_New
Farmer: Panie doktorze! Ten człowiek siedzi na moim miejscu od czwartku.
Miner: Pod tym siedzeniem jest ciemno. Lubię to.
Zud: Panów serca biją zgodnie. Panowie są zbyt uparci, żeby to był przypadek.
-> END

=== Level_Acquainted_Passed
Farmer_happy: Porządny z niego chłop. Zna się na ziemi.
Miner_happy: Ziemia to po prostu czyjś sufit.
Zud: ...Stażysto. Dzwonili z głównego oddziału. Virezarod znowu nie śpi.
-> END

=== Level_Nightcap_New
Zud: Rolnik i górnik piją strzemiennego w wagonie restauracyjnym.
Zud: To ciepłe mleko. Od godziny kłócą się o krowy.
-> END

=== Level_Nightcap_Passed
Farmer_happy: Przyjaciele na całe życie, my dwaj.
Miner: Do następnej stacji.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act five: the athlete ward.

=== Act5_Blockade
BrewinBarista: Sorry, wstęp wzbroniony. Blokuję te drzwi i nie ruszę się stąd.
BrewinBarista: Tavo miał złą noc. Nie powie tego, ale potrzebuje kogoś.
BrewinBarista: Najpierw idź do niego. Potem oddam ci twoje drzwi.
-> END

=== Act5_Start
Zud: Oto oddział sportowców. Pachnie maścią rozgrzewającą i ambicją.
Zud: Gwiazda miotaczy, numer siedem. Mówi, że czuje się dobrze. Wszyscy tak mówią.
-> END

=== Level_VedezAdova_New
Athlete: Doktorze! Rusko, numer siedem. Za trzy dni mam wielki mecz. Raczej za dwa.
Zud: Twoje serce rzuca podkręcone piłki.
Athlete: To moje ramię. Moje serce to raczej szybka prosta.
-> END

=== Level_VedezAdova_Passed
Athlete_happy: Serce w strefie strike'u! Idę na mecz!
Zud: Rusko, twój bark jeszcze...
Athlete: Się rozgrzewa! Trenerze! Gdzie moja torba?
Zud_sighing: I już go nie ma. Stażysto, za nim. Ktoś musi.
DOTHIS
~ doAthleteWardTransition()
-> END

=== Level_Injury_New
Zud: Rusko rzucił o jedną piłkę za dużo. Wnieśli go z powrotem.
AthletePhysio_sad: To tylko ukłucie. Wielkie ukłucie.
-> END

=== Level_Injury_Passed
AthletePhysio: Dobra. Dobra. Może odpocznę. Przez jedną rundę.
Zud: Przez sześć tygodni.
AthletePhysio: Przez jedną bardzo długą rundę.
-> END

=== Level_Zazovezizo_New
AthleteAlt: Dziś mecz na wyjeździe, doktorze. Moje serce źle gra na wyjazdach.
Zud: Ty w ogóle nie powinieneś grać.
AthleteAlt: Ja tylko patrzę! Z górki miotacza.
-> END

=== Level_Zazovezizo_Passed
AthleteAlt_happy: Wygraliśmy! Patrzyłem z całych sił.
Zud: Twój bark ma inne zdanie.
-> END

=== Level_ZazovezizoH_New
Zud: Rusko ćwiczy rzuty na korytarzu zwiniętą skarpetą.
AthleteAlt: To bardzo szybka skarpeta.
-> END

=== Level_ZazovezizoH_Passed
AthleteAlt_happy: Skarpeta przechodzi na emeryturę. Dziesięć zwycięstw, zero porażek.
-> END

=== Level_AthleteTherapy_New
Zud: Fizjoterapia. Rusko, tym razem okład z lodu zostaje na miejscu.
AthletePhysio: Jest zimny.
Zud: Od tego jest.
-> END

=== Level_AthleteTherapy_Passed
AthletePhysio_happy: Podniosłem rękę! Do samej góry! Patrz!
Zud: Tylko nie machaj nią do pielęgniarki.
-> END

=== Level_HalveksTango_New
MrHalvekTango: Młody doktorze. Obiecałem panu taniec. Moje biodro się zgodziło.
MrsHalvekTango: Ćwiczył w sali rehabilitacji. Wystraszył trzech piłkarzy.
-> END

=== Level_HalveksTango_Passed
MrHalvekTango_happy: Pięćdziesiąt lat, a ona wciąż prowadzi.
MrsHalvekTango_happy: Ktoś musi.
-> END

=== Level_AthleteFinale_New
Athlete: To finał, doktorze. Ostatni mecz sezonu. Wszyscy przyjdą.
Zud: Ramię masz lepiej. Serce nie jest pewne.
Athlete: Moje serce nigdy nie jest pewne. Dlatego jest zabawa.
-> END

=== Level_AthleteFinale_Passed
Athlete_happy: Trzeci strike! Widziałeś? Cały stadion widział!
Zud_happy: Cały szpital słyszał. A winda, nawiasem mówiąc, już działa. Jedziemy na górę?
-> END

=== Level_CorvelleWeightlifter_New
Bodybuilder: Doktorze. Nie odłożę hantla.
Zud: Nikt pana o to nie prosi.
Bodybuilder: Dobrze. Proszę mnie asekurować.
-> END

=== Level_CorvelleWeightlifter_Passed
Bodybuilder_happy: Nowy rekord. Moje serce liczyło powtórzenia.
Zud: Teraz może go pan odłożyć.
Bodybuilder: Nie.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act six: the records room.

=== Act6_Start
Zud: Winda działa! Pierwszy raz, odkąd mnie tu zatrudnili.
Zud: Jedzie na górę, do archiwum. Nikt tam nie chodzi. Coś tam w środku brzęczy.
-> END

=== Act6_ZeveveDuet_Appears
Girl: Doktorze! Tu na górze! Przyprowadziłam koleżankę z lodowiska.
Ovela: Cześć. Wjechałam na rolkach. Ktoś wołał, że nie wolno. Nie usłyszałam.
Zud: To byłem ja. Wołałem cztery razy.
-> END

=== BitternessRecordsRoomWarning
Zud: Stażysto, zanim tam pójdziesz. Tavo wciąż leży na dole, na oddziale SVT.
Zud: Źle z nim. Pytał o ciebie, a on nigdy o nikogo nie pyta.
-> END

=== Level_ZeveveDuet_New
Ovela: Serca nam walą. Właśnie zatańczyłyśmy duet na rolkach.
Girl: Denno patrzył. Jego serce też wali, ale on stoi tam, z boku.
-> END

=== Level_ZeveveDuet_Passed
Girl_happy: Powtórzymy to na szkolnym przedstawieniu!
Ovela_happy: Przyniosę kółka dla Denna.
Zud: I kask, proszę.
-> END

=== Level_DoruvRave_New
Doruv: Jestem dyrektorem tego szpitala. Przyszedłem na rutynową inspekcję.
Zud: Panie dyrektorze, czemu z archiwum dobiega muzyka?
Doruv: Rutynowa muzyka.
-> END

=== Level_DoruvRave_Passed
Doruv: Pańska praca jest... zadowalająca.
Zud_happy: Najmilsza rzecz, jaką powiedział od ośmiu lat.
Doruv: Niech pan się nie przyzwyczaja.
-> END

=== Level_DoruvPerformance_New
Doruv: Zarząd poprosił mnie o przemówienie. Publiczne. Z mikrofonem.
Doruv: Moje serce poprosiło, żebym odmówił.
-> END

=== Level_DoruvPerformance_Passed
Doruv: Bili brawo. Nie mam pojęcia, co powiedziałem.
Zud: Powiedział pan „dziękuję” jedenaście razy.
Doruv: W takim razie byłem bardzo wdzięczny.
-> END

=== Level_VeduzsReckoning_New
Zud: Stażysto. Veduz wróciła. Nigdy nie dotarła do domu.
Veduz: Dotarłam. Stanęłam na progu. I wróciłam.
Veduz: Każde serce w tym mieście, a własnego nie słyszę.
-> END

=== Level_VeduzsReckoning_Passed
Veduz: ...Jest. Moje własne serce. Cichsze, niż myślałam.
{veduzStays:
    Veduz_happy: Zostaję. Ale biorę wolne weekendy. Oba dni.
    Zud_happy: Wpiszę to do grafiku. Długopisem.
- else:
    Veduz: Chyba muszę na jakiś czas wyjechać. Gdzieś daleko.
    Zud_sad: ...Przyślij pocztówkę. Nie kartę pacjenta.
}
-> END

// ---------------------------------------------------------------------------------------------------------------
// Act seven, the void and the rooftop.

=== Level_Blurred_New
Zud: W archiwum ktoś jest. Siedzi tam całą noc i pisze.
Jorn: Mam trzy niedokończone książki. Jedna jest o tym szpitalu.
Jorn: Nie umiem skończyć żadnej. Serce nie usiedzi spokojnie dość długo.
-> END

=== Level_Blurred_Passed
Jorn: Napisałem stronę. Całą stronę. O lekarzu, który nie wraca do domu.
Zud: Znam kogoś takiego.
Jorn: Każdy zna.
-> END

=== Level_Montage_New
Zud: Stażysto. W windzie jest przycisk, którego nie znałem: „w dół”, a potem „głębiej”.
Zud: Prowadzi na stary oddział. Ten, który zamknęli. Tam na dole coś bije.
-> END

=== Level_Montage_Passed
Veduz: Jesteśmy tu wszyscy. Co do jednego. Każde serce, które dzięki tobie bije.
Zud_happy: To nasza robota. Głównie twoja. Troszkę moja.
-> END

=== Level_Montage2_New
Zud: Znowu stary oddział. Muzyka Tavo wciąż tu gra.
Zud: Gra wszystko, co dziś usłyszeliśmy, naraz.
-> END

=== Level_Montage2_Passed
Veduz_happy: To ostatni. Każdy monitor w szpitalu bije do rytmu.
Zud: Chodźmy. Dyrektor chce nas widzieć. Uśmiecha się. Martwię się.
-> END

=== Level_AllTogether_New
Zud: Wszyscy są na dachu. Pacjenci, personel, ptaki, fasolki.
Veduz: Tam w dole całe miasto. Posłuchaj. Trzyma rytm.
-> END

=== Level_AllTogether_Passed
Veduz_happy: Dobry dyżur, stażysto.
Zud_happy: Jutro o tej samej porze?
-> END

=== Level_ArtExercise_New
Samurai: Pracownia plastyczna. Poproszono mnie, bym malował mieczem.
Zud: Poproszono cię, żebyś malował pędzlem.
Samurai: Spróbuję zrozumieć pędzel.
-> END

=== Level_ArtExercise_Passed
Samurai_happy: To obraz serca. To także cięcie w płótnie.
Zud: Bardzo dobry. Powiesimy go w bezpiecznym miejscu.
-> END

=== Level_GlimmerrunOne_New
Kiv: Przesyłka dla doktora! Jeden monitor serca, ekspres. Proszę tu podpisać.
Zud: To nasz monitor. Prosto z naszego oddziału.
Kiv: To proszę podpisać tutaj, żeby go odesłać.
-> END

=== Level_GlimmerrunOne_Passed
Kiv_happy: Dostarczone i z powrotem w jednym kawałku! Tylko serce wciąż mi sprintuje.
-> END

=== Level_GlimmerrunTwo_New
Kiv: Druga przesyłka. Paczka tyka. W rytm mojego serca.
Zud: Proszę odłożyć paczkę.
-> END

=== Level_GlimmerrunTwo_Passed
Kiv_happy: To był zegar! Ładny. Dla oddziału.
-> END

=== Level_GlimmerrunThree_New
Kiv: Ostatnia przesyłka tej nocy. Duża. To ja. Dostarczam siebie do łóżka.
-> END

=== Level_GlimmerrunThree_Passed
Kiv_happy: Dostarczone. Bez odbioru. Dobranoc, doktorze!
-> END

// ---------------------------------------------------------------------------------------------------------------
// Things on the wards.

=== VeduzChair_Normal
Veduz: Nie patrz tak na mnie. Mam przerwę.
Veduz: Od dziesięciu minut. Najdłuższa przerwa w moim życiu.
-> END

=== VeduzChair_Hard
Veduz: Nocny dyżur. Mój stary przyjaciel.
Veduz_happy: Ja tylko siedzę. Siedzieć wolno. Pytałam Zuda.
-> END

=== Janitor_Robot
Janitor: PIP. JESTEM NOWYM WOŹNYM. JESTEM WIADREM. JEŻDŻĘ NA KÓŁKU.
Janitor: STARY WOŹNY JEST NA URLOPIE. ZOSTAWIŁ KARTKĘ: „NIE UFAJCIE WIADRU”.
-> END

=== Janitor_Default
Janitor: Dobry wieczór. Uwaga, mokra podłoga. Zawsze jest mokra. Pogodziłem się z tym.
-> END

=== Janitor_DojoTechno
Janitor: Ten szermierz przeciął mi mopa na pół. Bardzo równo. Przepraszał dziesięć minut.
-> END

=== Janitor_Intimate
Janitor: Te dwoje dzieci zostawiło liściki pod każdą poduszką. Przeczytałem wszystkie. Słodkie.
-> END

=== Janitor_DojoVirezarod
Janitor: Stary mistrz poprosił, żebym go nauczył mopować. Mopuje w trzech tempach.
-> END

=== Janitor_Brewin
Janitor: Ta baristka zostawiła mi kawę. Nikt nigdy nie zostawia mi kawy.
-> END

=== Janitor_Boss2
Janitor: Znalazłem kostkę do gitary w umywalce. Zatrzymam ją.
-> END

=== Janitor_Razizu
Janitor: Doktor Veduz wreszcie zrobiła przerwę. Jedenaście lat czekałem, żeby umyć jej gabinet.
-> END

=== Janitor_AthleteFinale
Janitor: W suficie tkwi piłka bejsbolowa. Zostawiam ją. Teraz to sztuka.
-> END

=== Janitor_Garden
Janitor: Pióra pod każdym łóżkiem. Nie pytam. Zamiatam.
-> END

=== Janitor_Heldbeats
Janitor: Pociąg też myję, wiesz? Nikt nie dziękuje za mycie podłogi, która jedzie.
-> END

=== Janitor_VedezAdova
Janitor: Miotacz chciał, żebym łapał. Złapałem trzy. Czwarta złapała mnie.
-> END

=== Janitor_ZeveveDuet
Janitor: Ślady rolek na całych schodach. W GÓRĘ schodów. Jak?
-> END

=== Janitor_VeduzsReckoning
{veduzStays:
    Janitor: Doktor Veduz powiedziała mi dzień dobry. Jedenaście lat. Pierwszy raz.
- else:
    Janitor: Jej gabinet jest pusty. I tak go umyłem. Inaczej byłoby nie w porządku.
}
-> END

=== Janitor_Blurred
Janitor: Pisarz poprosił mnie o historię. Opowiedziałem mu o mopie. Płakał.
-> END

=== Janitor_Montage
Janitor: Kiedyś myłem stary oddział. Tam na dole. Nie chodź tam. Albo idź. Nie jestem twoim szefem.
-> END

// The old ward: three things left behind.
=== VoidItem1
Zud: <sticky>Mop. Leży tu na dole od dawna.</sticky>
-> END

=== VoidItem1_Dialogue
Zud: Wciąż jest wilgotny. Ktoś mył dalej, kiedy oddział był już zamknięty.
Zud: ...Dobrze wiem, kto.
-> END

=== VoidItem2
Zud: <sticky>Stara taśma ze szpitalną muzyką. Podpisana „nie odtwarzać”.</sticky>
-> END

=== VoidItem2_Dialogue
Zud: Tavo by ją pokochał. Puściłby ją od razu.
Zud: Chowam ją do kieszeni. Nie do słuchania. Tylko żeby ją mieć.
-> END

=== VoidItem3
Zud: <sticky>Monitor serca. Pierwszy, jaki ten szpital w ogóle miał.</sticky>
-> END

=== VoidItem3_Dialogue
Zud: Wciąż jest włączony. Wciąż bije. Nikt nie jest do niego podłączony.
Zud: Stażysto... coś tu na dole chce być usłyszane. Posłuchajmy.
-> END

// What now and then comes by after the player arrives.

=== EasterEggMouse
Zud: O, to doktor Wąsik. Robi obchód o tej samej porze co my.
Zud: Nie mów woźnemu. Myśli, że okruchy to przeciąg.
-> END

=== EasterEggPigeon
Zud: Co noc stuka w szybę w tym samym miejscu. Jakby mierzyła puls.
Zud: I równo, w rytmie. Lepiej niż niektórzy nasi pacjenci.
-> END

=== EasterEggBalloon
Zud: Komuś uciekł balon z życzeniami. Ktoś tam na dole wyzdrowiał na tyle, żeby go puścić.
Zud: Postanawiam w to wierzyć. To była długa zmiana.
-> END

// ---------------------------------------------------------------------------------------------------------------
// Practice rounds: Zud warms the intern up before a patient's first session.

=== Level_Tutorial_1_New
Zud: Zanim przyjdzie szermierz, mała rozgrzewka. Tylko ty, ja i jeden równy rytm.
Zud: Najpierw posłuchaj. Naciśnij, kiedy poczujesz, że to ten moment.
-> END

=== Level_Tutorial_1_Passed
Zud_happy: Nieźle jak na pierwszą próbę.
Zud: Teraz spróbujmy na prawdziwym sercu. On czeka, bardzo grzecznie.
-> END

=== Level_Tutorial_2_New
Zud: Szybka rozgrzewka przed dzieciakami. Serce Denna gubi uderzenia, więc najpierw poćwiczymy to gubienie.
-> END

=== Level_Tutorial_2_Passed
Zud_happy: Złapałeś to zgubione uderzenie.
Zud: Zeveve będzie zachwycona. Denno trochę mniej.
-> END

=== Level_Tutorial_EighthDelay_New
Zud: Serce starego mistrza spóźnia się za samym sobą.
Zud: Poćwiczmy spóźnione uderzenie, zanim on to zauważy.
-> END

=== Level_Tutorial_EighthDelay_Passed
Zud_happy: Dobrze, poczekałeś na nie.
Zud: I tak powie, że byłeś za wcześnie.
-> END

=== Level_Tutorial_3_New
Zud: Serce pana Halveka teraz tańczy.
Zud: Najpierw trochę ćwiczeń, żebyś za nim nadążył.
-> END

=== Level_Tutorial_3_Passed
Zud_happy: Lekki krok.
Zud: Pan Halvek nazwałby to stosownym.
-> END

=== Level_Tutorial_DizudezAzer_New
Zud: Dwa serca, jeden rytm. W teorii.
Zud: Poćwiczmy słuchanie obu, zanim zajrzymy do Halveków.
-> END

=== Level_Tutorial_DizudezAzer_Passed
Zud_happy: Utrzymałeś oba.
Zud: Pani Halvek będzie zadowolona. Pan Halvek będzie udawał, że nie jest.
-> END

=== Level_Tutorial_OneshotIntro_New
Zud: Tutaj serce daje ci jedno uderzenie i oczekuje, że je złapiesz.
Zud: Poćwiczmy to.
-> END

=== Level_Tutorial_OneshotIntro_Passed
Zud_happy: Jedno uderzenie, jedno naciśnięcie.
Zud: Tavo pije więcej kaw niż to, ale to dobry początek.
-> END

=== Level_Tutorial_Oneshot_New
Zud: Serce Tava chodzi na skróty.
Zud: Poćwiczymy te krótkie, zanim się rozpędzi.
-> END

=== Level_Tutorial_Oneshot_Passed
Zud_happy: Nawet nie drgnąłeś. Dobrze.
Zud: Jego serce drgnie.
-> END

=== Level_Tutorial_Duza_New
Zud: Rozgrzewka przed tą dwójką. Wolne uderzenia, długie czekanie.
Zud: Tylko nie zaśnij.
-> END

=== Level_Tutorial_Duza_Passed
Zud_happy: Równo jak kołysanka.
Zud: A teraz idź, zanim Tavo i Mirel znajdą kolejną smutną piosenkę.
-> END

=== Level_Tutorial_Boss2_New
Zud: Wielki wieczór Tava. Ostatnia rozgrzewka przed koncertem, dla nerwów was obu.
-> END

=== Level_Tutorial_Boss2_Passed
Zud_happy: Jesteś gotowy.
Zud: Czy Tavo jest gotowy, to już inne pytanie.
-> END
