// Rosewood — Chapter 3: "Under the Clock" (Polish)
// Build: python3 tools/story/build_story.py content/stories/src/pl/CHAPTER3.story content/stories/pl/CHAPTER3.txt

== Start
N: Rozdział 3. Pod zegarem.

== Piano
> DHOUSE TANIA DANIEL
> @ TANIA -2.6
> @ DANIEL 2.6
{DEFAULTCLOTHES} N: DANIEL mieszkał w domu ze szkła i ciszy. Pośrodku stał czarny fortepian, jak uśpione zwierzę.
D: Wczoraj wieczorem wszystko mi opowiedział. Mój dziadek. Mówił przez dwie godziny. On nigdy nie mówi nawet przez dwie minuty.
D: (SAD) Jego ojciec dostał pracę w mieście. W noc pierwszego balu, zaraz po tym, jak dziadek zagrał, ojciec stał w drzwiach, a silnik już pracował.
D: Nie zdążył się nawet pożegnać. Napisał list, włożył go do pozytywki, którą dla niej zrobił, i dał ją najlepszemu przyjacielowi, żeby ją doręczył. Arturowi Bellowi.
T: (SURPRISED) Bell? Jak pan Bell ze sklepu?
D: To jego wuj. Zmarł tej wiosny. Jego dom opróżniono i wszystko trafiło do sklepu. Razem z pewną pozytywką, nigdy nieotwartą.
T: (SAD) I nigdy jej tego nie oddał. Przez sześćdziesiąt lat.
D: (THINKING) Dziadek myśli, że Artur też ją kochał. A sam przez sześćdziesiąt lat wierzył, że Róża dostała list i postanowiła nie odpisać.
{THINKING} T: (SAD) A GRANDMA wierzyła, że on nie przyszedł. Dwoje ludzi czekających na siebie w dwóch różnych miastach.
D: Chce się z nią zobaczyć. I jest przerażony. Mówi, że ona ma całe swoje życie, a on nie może do niego wejść sześćdziesiąt lat za późno.
T: (THINKING) Jak ich zaprowadzić pod ten zegar?
* Zrób plan: bal, o północy -> PlanBall
* Niech sami zdecydują -> LetThemDecide

== PlanBall
T: (HAPPY) Bal. Północ. Pod zegarem. Dokładnie tam, gdzie ją prosił. Ty grasz piosenkę, a GRANDMA wchodzi. Ja ją tam przyprowadzę.
D: (HAPPY) To albo najbardziej romantyczny plan w historii, albo bardzo publiczna katastrofa.
T: W Rosewood to jedno i to samo.
-> Decorate

== LetThemDecide
T: Nie możemy ich popychać. Ale możemy otworzyć drzwi. Powiedz dziadkowi, gdzie i kiedy, a GRANDMA dowie się ode mnie. Reszta należy do nich.
D: (SHY) To bardzo mądre. Zawsze jesteś taka mądra, czy tylko w niedziele?
T: (HAPPY) Tylko w cudzych domach. U siebie jem płatki z kubka.
-> Decorate

== Decorate
> PARTYH TANIA MIKE
> @ TANIA -2.6
> @ MIKE 2.6
N: Dzień przed balem. Sala balowa w ratuszu była pełna drabin, srebrnych gwiazd i nerwowej energii komitetu.
M: (HAPPY) Ekipa dekoracyjna melduje się na służbę. Powiesiłem czterdzieści gwiazd. Trzydzieści z nich wisi we właściwą stronę.
T: MIKE, o północy musimy zgasić światła. Tylko na minutę. I reflektor na zegar.
M: (SURPRISED) Romantyczne zaciemnienie? Dla twojej babci? TANIA, to najlepszy pomysł od czasu tamtej kaczki.
> @ RACHEL 10
> @ RACHEL 5 9
R: (ANGRY) Nikt nie dotyka świateł. Światła są w moim harmonogramie. W moim zalaminowanym harmonogramie.
T: RACHEL. Sześćdziesiąt lat temu dwoje ludzi miało się spotkać pod tym zegarem. Minęli się. Jutro mogą dostać drugą szansę.
R: (THINKING) ...Druga szansa. Pod zegarem. Na sześćdziesiątym balu.
R: (SAD) To irytująco piękne. No dobrze. Północ, światła w dół, reflektor w górę. Ale dopisuję to do harmonogramu.
> @ RACHEL 11 9
M: Ona ma serce. Widziałem je. Zalaminowane, ale jest.
M: (SHY) No więc... wszyscy idą do domu. Moglibyśmy jeszcze zostać. Dokończyć ostatnie gwiazdy. Albo ich nie kończyć. Po prostu... zostać.
T: (THINKING) Pusta sala balowa, srebrne gwiazdy i MIKE...
* Zostań z nim w pustej sali balowej [20] -> StayMike
* Idź do domu i się wyśpij -> SleepEarly

== StayMike
> @ TANIA -1.4 3
> @ MIKE 1.4 3
> # 6 2
N: Kiedy wszyscy wyszli, MIKE znalazł małe radio i puścił coś wolnego. Gwiazdy obracały się łagodnie nad ich głowami.
M: Próbny taniec. Przed jutrem. Żebym nie deptał ci po stopach przy całym mieście.
N: Nadepnął jej dwa razy. Za każdym razem się śmiała, a za drugim już nie puściła jego ręki.
M: (SHY) TANIA, mogę ci coś powiedzieć? Kiedy cię nie było tego lata, zrozumiałem, że Rosewood to nie jest moje ulubione miejsce. Ty nim jesteś.
{THINKING} T: (SHY) O. O nie. O... tak?
M: (SHY) Nie musisz nic mówić. Po prostu nie chciałem się spóźnić o sześćdziesiąt lat.
> # 10 2
-> GetReady

== SleepEarly
T: Sen. Bal potrzebuje mnie przytomnej. A ty musisz poprawić te dziesięć gwiazd, które wiszą do góry nogami.
M: (HAPPY) Nie wiszą do góry nogami. Są wyjątkowe. Dobranoc, TANIA.
-> GetReady

== GetReady
> HHOUSE TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
H: (HAPPY) Dzień balu. Siadaj. Nie gadaj. Jestem artystką, a ty moim płótnem.
H: Włosy, makijaż, pełen pakiet. Dziś to nie ty idziesz na bal. Dziś bal przychodzi do ciebie.
{CALL INCOMING} MU: (HAPPY) Już gotowa? Masz na sobie sukienkę? Wyślij mi zdjęcie. Jestem na dyżurze, pokażę całemu oddziałowi.
{CALL} T: Mamo, jeszcze nawet nie jestem ubrana. HELEN wciąż negocjuje z moimi włosami.
{CALL} MU: To wyślij mi dwa zdjęcia. Twoja babcia była królową pierwszego balu, wiesz? To rodzinne.
{CALL} T: (SHY) Dzięki, mamo. Idź ratować ludzi. Wyślę zdjęcia.
{CHANGEROOM} N: Przygotuj się na bal zimowy: wybierz fryzurę i makijaż.
H: (HAPPY) No popatrz na siebie. Popłakałabym się, ale dopiero co zrobiłam tusz, a to była cała wyprawa.
{KNOCKING} N: Ktoś zapukał do drzwi wejściowych — trzy szybkie puknięcia, a potem jedno nerwowe.
> @ JAKE 10
> @ JAKE 5 8
J: (SHY) HELEN. Przyniosłem ci kwiatek na nadgarstek. I wiersz. Wiersz ma jedną linijkę. Obiecałem sobie: jedna linijka.
H: ...I?
J: (SHY) „Jesteś najlepszym, co spotkało chłopaka, który fatalnie rymuje”.
H: (SHY) JAKE. To... nie płaczę. To mój tusz płacze. Zabierz mnie na bal.

== Ball
{CHANGECHARSCLOTHESBALL} > PARTYH TANIA HELEN
> @ TANIA -2.6
> @ HELEN 2.6
N: Sala balowa lśniła. Srebrne gwiazdy, ciepłe lampy, a nad wszystkim wielki zegar ratusza, ze wskazówkami na wpół do dziesiątej.
H: (SURPRISED) TANIA. Wszyscy na ciebie patrzą. Naprawdę patrzą. Jakiś chłopak właśnie wszedł w filar.
N: HELEN dała przyjaciółce lekkiego kuksańca w plecy i zniknęła w tłumie. Gdzieś tam czekał JAKE.
> @ HELEN 10 6
> ^ 4 3
> @ DANIEL 6.6
> @ MIKE 2.6 6
N: Na scenie, przy fortepianie, siedział DANIEL w ciemnym garniturze. A przy filarze, rozcierając czoło, stał MIKE.
M: (SURPRISED) Łał. To znaczy. Cześć. Wszedłem w filar. Filarowi nic nie jest. Mnie nic nie jest. Wyglądasz... łał.
D: (HAPPY) Mówi „łał” od minuty. Chyba to jedyne słowo, jakie mu zostało.
> ^ 0 3
T: (THINKING) Zaraz zacznie się pierwszy taniec. Kogo wybieram?
* Wolny taniec pod gwiazdami: ty i MIKE [30] -> FirstMike
* Usiądź przy fortepianie, gdzie gra DANIEL [30] -> FirstDaniel
* Zatańcz ze wszystkimi przyjaciółmi -> FirstFriends

== FirstMike
> @ MIKE 1.4 6
> @ TANIA -1.4 3
> # 6 2
N: MIKE podał jej rękę, jakby ćwiczył to przed lustrem. Bo ćwiczył. HELEN to nagrała.
M: (SHY) Postaram się na ciebie nie nadepnąć. Nie obiecuję. Moje stopy nigdy nie widziały cię w tej sukience.
N: Obracali się powoli pod srebrnymi gwiazdami. Przez całe trzy minuty MIKE nie rzucił ani jednego żartu.
M: (SHY) Jesteś jedyną osobą, z którą kiedykolwiek chciałem pomilczeć.
> # 10 2
-> Midnight

== FirstDaniel
> @ MIKE 11 6
> ^ 4 3
> @ TANIA 3.6 5
N: Weszła po schodkach na scenę i usiadła obok niego na ławce. Cała sala ucichła.
D: (SURPRISED) Naprawdę to robisz? Przy wszystkich?
T: (HAPPY) Mówiłeś, że gram, jakbym komuś zdradzała sekret. To zdradźmy im jeden.
N: Zagrali razem walca, na cztery ręce, i pierwszy raz w życiu DANIEL pomylił nutę, bo się uśmiechał.
D: (SHY) Nie mów nikomu. Zaprzeczę. A RACHEL mi to zaprzeczenie zalaminuje.
> ^ 0 3
-> Midnight

== FirstFriends
> @ HELEN 4.6 8
> @ JAKE 8 8
N: Złapali się za ręce: TANIA, HELEN, JAKE i porwana w przelocie, bardzo zaskoczona RACHEL.
H: (HAPPY) To najlepszy taniec w moim życiu, a JAKE nadepnął mi już dziewięć razy.
J: (HAPPY) Dziesięć. Jeden to był wiersz o twojej stopie.
N: MIKE dołączył z Robotem. DANIEL grał coraz szybciej, żeby nadążyć. Gdzieś tańczyła nawet TEACHER, bardzo źle i bardzo szczęśliwie.
> @ HELEN 10 8
> @ JAKE 11 8
-> Midnight

== Midnight
{CHANGECHARSCLOTHESBALL} > DHALL TANIA
{SUSPENSESTART} N: Wpół do dwunastej. TANIA wymknęła się do jadalni obok, gdzie komitet trzymał płaszcze i nerwy.
{SMS} T: Babciu, jesteś już?
{SMS} G: Stoję przy bocznych drzwiach, w dobrym płaszczu. TANIA, to głupie. Mam siedemdziesiąt siedem lat. Powinnam leżeć w łóżku z krzyżówką.
{SMS} T: Obiecałaś. Tylko jedno spojrzenie na zegar. Proszę.
{SMS} D: Jest tutaj. Od dziesięciu minut stoi na parkingu. Ćwiczy, co powie. Na głos. Do latarni.

== Clock
{CHANGECHARSCLOTHESBALL} > PARTYH TANIA GRANDMA
> @ TANIA -3.4
> @ GRANDMA 0
N: Minutę przed północą światła zgasły. RACHEL stała przy wyłączniku i płakała w swoją podkładkę.
N: Pojedynczy reflektor odnalazł wielki zegar. Wskazówki zeszły się jak dwoje ludzi, którzy wreszcie się spotkali.
N: I zegar zaczął wybijać dwunastą.
N: Na scenie DANIEL zaczął grać — tym razem nie drugą połowę, ale całą piosenkę, od pierwszej nuty.
G: (SURPRISED) To... to moja piosenka. Nikt nie zna tej piosenki.
N: Po drugiej stronie sali w światło wszedł wysoki starszy pan w szarym garniturze, z jedną różą w dłoni.
G: (SAD) Dawid?
N: „Różo” — powiedział. „Przepraszam za spóźnienie. Trochę się zgubiłem”.
G: (HAPPY) Sześćdziesiąt lat, Dawidzie. Sześćdziesiąt lat, a ty dalej nie umiesz patrzeć na zegarek.
{SUSPENSEEND} N: Ostatnia nuta piosenki wybrzmiała pod zegarem. A Róża i Dawid tańczyli, powoli, jakby nikt nigdy nie zatrzymał muzyki.
{THINKING} T: (HAPPY) Odnalazła cię, D.

== Messages
N: Światła znów się zapaliły. Ludzie klaskali, płakali i pytali, kim jest ta starsza para. Potem zawibrował jej telefon. Dwa razy.
{SMS} M: Spotkamy się na zewnątrz przy fontannie? Jest coś, co powinienem był ci powiedzieć, kiedy mieliśmy dziewięć lat.
{SMS} D: Nie wychodź jeszcze. Napisałem trzecią połowę piosenki. Nie ma jeszcze zakończenia. Jest dla ciebie.
{THINKING} T: (SHY) Dwie wiadomości. Dwoje drzwi. A północ jeszcze się nie skończyła.

== CHAPTEREND
N: Jedna historia miłosna znalazła dziś swoje zakończenie. Jej historia dopiero się zaczyna. Ciąg dalszy nastąpi.
